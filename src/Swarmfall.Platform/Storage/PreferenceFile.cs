namespace Swarmfall.Platform.Storage;

/// <summary>The save file: <see cref="KeptFile"/>'s rules with <see cref="PreferenceJson"/>'s format.</summary>
internal sealed class PreferenceFile(string path)
{
    public const string Label = "Save file";

    private readonly KeptFile file = new(path, Label);

    public string Path => file.Path;

    /// <summary>Where writes go (the file, or the regular file a link leads to), or null once the file must be left alone.</summary>
    public string? WriteTarget { get; private set; }

    /// <summary>Writes the encoded file into the temporary file; tests replace it to fail part-way.</summary>
    public Action<Stream, byte[]> WriteContent { get; init; } = static (stream, bytes) => stream.Write(bytes);

    public (PreferenceValues Values, string? Report) Load()
    {
        var outcome = file.Load(PreferenceJson.Parse, new PreferenceValues(), static v => PreferenceJson.Format(v.Ints, v.Floats));
        WriteTarget = outcome.WriteTarget;
        return (outcome.Value, outcome.Report);
    }

    /// <exception cref="IOException">The lock stayed held, or its folder cannot be made.</exception>
    public SaveLock Hold() => KeptFile.Hold(WriteTarget!);

    /// <summary>The values the file holds now, under <see cref="Hold"/>: null when missing or unusable, with a line to report then.</summary>
    public (PreferenceValues? Values, string? Report) ReadCurrent()
    {
        var (values, report) = file.ReadCurrent(WriteTarget!, PreferenceJson.Parse, out var stillWritable);
        if (!stillWritable)
        {
            WriteTarget = null;
        }

        return (values, report);
    }

    /// <exception cref="IOException">The values would make a file larger than the next start reads; the file stays as it was.</exception>
    public void Save(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats)
    {
        var bytes = PreferenceJson.Format(ints, floats);
        if (bytes.Length > KeptFile.MaxBytes)
        {
            throw new IOException($"it would be {bytes.Length} bytes, larger than {KeptFile.MaxBytes}");
        }

        SafeFile.WriteAtomically(WriteTarget!, bytes, WriteContent);
    }
}
