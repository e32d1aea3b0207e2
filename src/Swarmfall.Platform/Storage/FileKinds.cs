namespace Swarmfall.Platform.Storage;

/// <summary>Tells regular files from folders, devices, pipes, sockets and links, without opening anything.</summary>
public static class FileKinds
{
    private const int TypeBits = 0xF000;
    private const int OwnerWrite = 0x80;
    private const int NoSuchFile = 2;
    private const int NotAFolder = 20;

    /// <summary>What <paramref name="path"/> names; with <paramref name="followLinks"/>, what a link at it leads to.</summary>
    public static FileKind Of(string path, bool followLinks = false) =>
        UnixFiles.Mode(path, followLinks) switch
        {
            ({ } mode, 0) => FromMode(mode),
            (_, NoSuchFile or NotAFolder) => FileKind.Missing,
            (_, _) => FileKind.Unknown,
            null => Managed(path, followLinks),
        };

    /// <summary>
    /// True when a file should be left as it is: its owner may not write it (a read-only mode,
    /// which even an administrator's rights would override), or the system refuses this process.
    /// </summary>
    public static bool IsReadOnly(string path)
    {
        if (UnixFiles.Mode(path, followLinks: true) is ({ } mode, 0) && (mode & OwnerWrite) == 0)
        {
            return true;
        }

        try
        {
            return File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly) || !UnixFiles.MayWrite(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>"a directory", "a character device" and so on, for messages.</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a directory",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.CharacterDevice => "a character device",
        FileKind.BlockDevice => "a block device",
        FileKind.NamedPipe => "a named pipe",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        _ => "something that could not be examined",
    };

    private static FileKind FromMode(int mode) => (mode & TypeBits) switch
    {
        0x8000 => FileKind.Regular,
        0x4000 => FileKind.Directory,
        0xA000 => FileKind.SymbolicLink,
        0x2000 => FileKind.CharacterDevice,
        0x6000 => FileKind.BlockDevice,
        0x1000 => FileKind.NamedPipe,
        0xC000 => FileKind.Socket,
        _ => FileKind.Unknown,
    };

    // Where the C library cannot be asked (Windows, macOS): what .NET's attributes can tell.
    private static FileKind Managed(string path, bool followLinks)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                if (!followLinks)
                {
                    return FileKind.SymbolicLink;
                }

                return info.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } target
                    ? Managed(target.FullName, followLinks: false)
                    : FileKind.Missing;
            }

            if (Directory.Exists(path))
            {
                return FileKind.Directory;
            }

            return !info.Exists ? FileKind.Missing
                : info.Attributes.HasFlag(FileAttributes.Device) ? FileKind.CharacterDevice
                : FileKind.Regular;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FileKind.Unknown;
        }
    }
}
