namespace Swarmfall.Platform.Storage;

/// <summary>What a path names, as far as keeping a file there is concerned.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    SymbolicLink,
    CharacterDevice,
    BlockDevice,
    NamedPipe,
    Socket,

    /// <summary>The path could not be examined (a folder on the way that may not be searched, say).</summary>
    Unknown,
}
