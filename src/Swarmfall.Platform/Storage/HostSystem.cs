namespace Swarmfall.Platform.Storage;

/// <summary>The kinds of system whose conventions decide where user data lives.</summary>
internal enum HostSystem
{
    /// <summary>Linux and other Unix-like systems: the XDG data home.</summary>
    Unix,
    Windows,
    MacOS,
}
