using System.Text.Json;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// A small file the game keeps between starts (the save file, the settings file), and the rules
/// every such file follows. Only a regular file is read or written; a link is followed to the regular
/// file it leads to, which is then written in its place. Anything else (a folder, a device, a pipe, a
/// socket, a link to nothing) is reported and never touched, and neither is a file that cannot be
/// read or is read-only: the game plays on without saving. A file whose content cannot be used is
/// moved aside as a backup before anything could overwrite it. Writes are whole and atomic (see
/// <see cref="SafeFile"/>) and made under the file's <see cref="SaveLock"/>.
/// </summary>
public sealed class KeptFile
{
    /// <summary>Larger than any file the game writes; a file beyond it is not the game's.</summary>
    public const int MaxBytes = 1 << 20;

    public static readonly TimeSpan LockWait = TimeSpan.FromSeconds(5);

    /// <param name="label">How messages name the file, e.g. "Save file".</param>
    public KeptFile(string path, string label)
    {
        Path = System.IO.Path.GetFullPath(path);
        Label = label;
    }

    public string Path { get; }

    public string Label { get; }

    /// <summary>The label and the path, as messages begin.</summary>
    private string Named => $"{Label} {Quoted.Clip(Path)}";

    /// <summary>
    /// Reads the file into a value. <paramref name="parse"/> throws on anything it does not
    /// recognise; <paramref name="format"/> writes the defaults where a link's target was kept aside,
    /// so the link does not lead to nothing.
    /// </summary>
    public LoadOutcome<T> Load<T>(Func<ReadOnlyMemory<byte>, T> parse, T defaults, Func<T, byte[]> format)
    {
        var (target, refusal) = Examine();
        if (refusal is not null)
        {
            return new LoadOutcome<T>(defaults, $"{Named} {refusal}; left it alone and nothing will be saved", null);
        }

        using var hold = TryHold(target!);
        if (hold is not null)
        {
            SafeFile.RemoveLeftovers(target!);
        }

        if (!File.Exists(target))
        {
            return new LoadOutcome<T>(defaults, null, target);
        }

        var readOnly = FileKinds.IsReadOnly(target!);
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAtMost(target!, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LoadOutcome<T>(defaults, $"{Named} could not be read ({e.Message.TrimEnd('.')}); left it alone and nothing will be saved", null);
        }

        if (TryParse(bytes, parse, out var value) is not { } problem)
        {
            return new LoadOutcome<T>(value!, readOnly ? $"{Named} is read-only; changes will not be saved" : null, readOnly ? null : target);
        }

        if (readOnly)
        {
            return new LoadOutcome<T>(defaults, $"{Named} could not be used ({problem}) and is read-only; left it alone, started from the defaults and nothing will be saved", null);
        }

        var (backup, failure) = SafeFile.KeepAside(target!);
        if (backup is null)
        {
            return new LoadOutcome<T>(defaults, $"{Named} could not be used ({problem}) nor kept aside ({failure?.TrimEnd('.')}); left it alone, started from the defaults and nothing will be saved", null);
        }

        if (target != Path)
        {
            TryWrite(target!, format(defaults));
        }

        return new LoadOutcome<T>(defaults, $"{Named} could not be used ({problem}); kept it as {Quoted.Clip(backup)} and started from the defaults", target);
    }

    /// <summary>
    /// Reads the file only, for a start that will not write it: its value, or <paramref name="defaults"/>
    /// when it is missing, no regular file or cannot be used. Takes no lock, keeps nothing aside and
    /// writes nothing, so the folder is left as it was.
    /// </summary>
    public T Peek<T>(Func<ReadOnlyMemory<byte>, T> parse, T defaults)
    {
        if (Examine() is not ({ } target, null) || FileKinds.Of(target) != FileKind.Regular)
        {
            return defaults;
        }

        try
        {
            return TryParse(SafeFile.ReadAtMost(target, MaxBytes), parse, out var value) is null ? value! : defaults;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return defaults;
        }
    }

    /// <summary>
    /// Where the file may be written, or why not: the path itself, the regular file a link at it
    /// leads to, or a refusal such as "is a character device, not a regular file".
    /// </summary>
    public (string? Target, string? Refusal) Examine()
    {
        if (System.IO.Path.EndsInDirectorySeparator(Path) || System.IO.Path.GetFileName(Path).Length == 0)
        {
            return (null, "names a folder, not a file");
        }

        if (InputFile.PathRefusal(Path) is { } refusal)
        {
            return (null, refusal);
        }

        var kind = FileKinds.Of(Path);
        switch (kind)
        {
            case FileKind.Missing or FileKind.Regular:
                return (Path, null);
            case FileKind.SymbolicLink:
                var final = FileKinds.Of(Path, followLinks: true);
                if (final == FileKind.Regular && ResolvedLink() is { } target)
                {
                    return (target, null);
                }

                return (null, final == FileKind.Missing
                    ? "is a link to nothing (a missing file)"
                    : $"is a link to {FileKinds.Describe(final)}, not to a regular file");
            default:
                return (null, $"is {FileKinds.Describe(kind)}, not a regular file");
        }
    }

    /// <summary>Takes the file's lock, waiting briefly for another process that holds it.</summary>
    /// <exception cref="IOException">It stayed held, or the folder cannot be made or take a lock file.</exception>
    public static SaveLock Hold(string target)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
        return SaveLock.Take(target, LockWait);
    }

    /// <summary>
    /// Reads the file again under its lock, before a change is made to what it holds now: the
    /// value, null when it is missing, or the line to report when it could not be used (it is then
    /// kept aside when it can be, and <paramref name="stillWritable"/> says whether to write on).
    /// </summary>
    public (T? Value, string? Report) ReadCurrent<T>(string target, Func<ReadOnlyMemory<byte>, T> parse, out bool stillWritable)
    {
        stillWritable = false;
        var kind = FileKinds.Of(target);
        if (kind == FileKind.Missing)
        {
            stillWritable = true;
            return (default, null);
        }

        if (kind != FileKind.Regular || FileKinds.IsReadOnly(target))
        {
            var what = kind == FileKind.Regular ? "read-only" : FileKinds.Describe(kind);
            return (default, $"{Named} has become {what}; left it alone and nothing more will be saved");
        }

        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAtMost(target, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (default, $"{Named} could not be read again ({e.Message.TrimEnd('.')}); left it alone and nothing more will be saved");
        }

        if (TryParse(bytes, parse, out var value) is not { } problem)
        {
            stillWritable = true;
            return (value, null);
        }

        switch (SafeFile.KeepAside(target))
        {
            case ({ } backup, _):
                stillWritable = true;
                return (default, $"{Named} was changed into something unusable ({problem}); kept it as {Quoted.Clip(backup)} and saved this session's values");
            case (_, var failure):
                return (default, $"{Named} was changed into something unusable ({problem}) that could not be kept aside ({failure?.TrimEnd('.')}); left it alone and nothing more will be saved");
        }
    }

    // Loading makes no folders: the first save does.
    private static SaveLock? TryHold(string target)
    {
        try
        {
            return Directory.Exists(System.IO.Path.GetDirectoryName(target)) ? SaveLock.Take(target, LockWait) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only folder takes no lock file; the file can still be read.
            return null;
        }
    }

    private static void TryWrite(string target, byte[] bytes)
    {
        try
        {
            SafeFile.WriteAtomically(target, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next save tries again.
        }
    }

    private static string? TryParse<T>(byte[] bytes, Func<ReadOnlyMemory<byte>, T> parse, out T? value)
    {
        value = default;
        if (bytes.Length > MaxBytes)
        {
            return $"larger than {MaxBytes} bytes";
        }

        try
        {
            value = parse(StoredText.ToUtf8(bytes));
            return null;
        }
        catch (JsonException e)
        {
            return OneLine(e.Message.Split(" Path:")[0]);
        }
        catch (Exception e)
        {
            // However the content is broken, loading must not stop the game.
            return OneLine(e.Message);
        }
    }

    // A key read from the file may hold line breaks and other controls; a report stays one line.
    private static string OneLine(string message) => Quoted.Clip(message.TrimEnd('.'), Quoted.MaxReasonLength);

    private string? ResolvedLink()
    {
        try
        {
            return File.ResolveLinkTarget(Path, returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
