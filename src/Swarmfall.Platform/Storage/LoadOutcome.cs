namespace Swarmfall.Platform.Storage;

/// <summary>
/// What opening a kept file came to: the values to play with, the one line to tell the player when
/// the file was not simply read, and the path new versions are written to, or null when the file
/// must be left alone (a device, a folder, unreadable, read-only) and nothing is saved.
/// </summary>
public sealed record LoadOutcome<T>(T Value, string? Report, string? WriteTarget);
