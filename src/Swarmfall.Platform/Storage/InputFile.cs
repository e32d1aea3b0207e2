namespace Swarmfall.Platform.Storage;

/// <summary>
/// The one way the game reads a file it is given: only a regular file (a link is followed to one),
/// no larger than a limit, both checked before the file is opened, so a folder, a device, a named
/// pipe or a socket is refused in one line and never read, and nothing waits on a writer that may
/// never come. Every refusal reads "is a named pipe, not a regular file" and the like, to follow
/// the file's name.
/// </summary>
public static class InputFile
{
    /// <summary>Longer paths are refused before the system is asked about them.</summary>
    public const int MaxPathLength = 4096;

    /// <summary>The longest name of one file or folder the systems the game runs on allow.</summary>
    public const int MaxNameLength = 255;

    /// <summary>Reads the whole file at <paramref name="path"/>, or says why it may not be read.</summary>
    public static string? TryRead(string path, long limit, out byte[] bytes)
    {
        bytes = [];
        if (Refusal(path, limit) is { } refusal)
        {
            return refusal;
        }

        try
        {
            bytes = SafeFile.ReadAtMost(path, (int)Math.Min(limit, Array.MaxLength - 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be read ({Quoted.Clip(e.Message.TrimEnd('.'))})";
        }

        // It grew between the look and the read.
        return bytes.Length > limit ? TooLarge(limit) : null;
    }

    /// <summary>Why the file at <paramref name="path"/> may not be read, without opening it; null when it may.</summary>
    public static string? Refusal(string path, long limit)
    {
        if (PathRefusal(path) is { } refusal)
        {
            return refusal;
        }

        var kind = FileKinds.Of(path, followLinks: true);
        if (kind != FileKind.Regular)
        {
            return kind == FileKind.Missing ? "does not exist" : $"is {FileKinds.Describe(kind)}, not a regular file";
        }

        try
        {
            // A link's own size is its target's name: what counts is the file it leads to.
            var info = new FileInfo(path);
            var size = (info.LinkTarget is null ? info : info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo)?.Length ?? 0;
            return size > limit ? TooLarge(limit) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not be examined ({Quoted.Clip(e.Message.TrimEnd('.'))})";
        }
    }

    /// <summary>
    /// Why a file may not be written at <paramref name="path"/>: it is there but no regular file, or
    /// the folder it would go in is no folder. A missing folder is fine: the writer makes it.
    /// </summary>
    public static string? WriteRefusal(string path)
    {
        if (PathRefusal(path) is { } refusal)
        {
            return refusal;
        }

        var kind = FileKinds.Of(path, followLinks: true);
        if (kind is not (FileKind.Missing or FileKind.Regular))
        {
            return $"is {FileKinds.Describe(kind)}, not a regular file";
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        return FolderRefusal(folder) is { } blocked ? $"cannot be made: its folder {blocked}" : null;
    }

    /// <summary>Why files may not be written in the folder <paramref name="path"/>: something else is in its place (or in a parent's).</summary>
    public static string? FolderRefusal(string? path)
    {
        if (path is not null && NameRefusal(path) is { } refusal)
        {
            return refusal;
        }

        for (var folder = path; !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            var kind = FileKinds.Of(folder, followLinks: true);
            if (kind == FileKind.Directory)
            {
                return null;
            }

            if (kind != FileKind.Missing)
            {
                return folder == path
                    ? $"is {FileKinds.Describe(kind)}, not a folder"
                    : $"is inside {Quoted.Clip(folder)}, {FileKinds.Describe(kind)}, not a folder";
            }
        }

        return null;
    }

    /// <summary>Why <paramref name="path"/> cannot name a file, from its text alone: empty, too long, or a name in it too long.</summary>
    public static string? PathRefusal(string path) =>
        NameRefusal(path) ?? (Path.EndsInDirectorySeparator(path) ? "names a folder, not a file" : null);

    private static string? NameRefusal(string path)
    {
        if (path.Length == 0)
        {
            return "is an empty path";
        }

        if (path.Length > MaxPathLength)
        {
            return $"is a path longer than {MaxPathLength} characters";
        }

        if (path.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar).Any(name => name.Length > MaxNameLength))
        {
            return $"has a name longer than {MaxNameLength} characters";
        }

        return null;
    }

    private static string TooLarge(long limit) => $"is larger than {limit} bytes";
}
