using Swarmfall.Desktop.Launch;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Packaging;

/// <summary>
/// <c>--write-icon FOLDER</c>, for packaging: writes Swarmfall.png (512 pixels), Swarmfall.ico and
/// Swarmfall.icns into the folder. Needs no display. Left out of the usage: players have no use for it.
/// </summary>
public static class IconCommand
{
    public const string Name = "--write-icon";

    public static int Run(string folder)
    {
        try
        {
            if (InputFile.FolderRefusal(folder) is { } refusal)
            {
                throw new IOException($"it {refusal}");
            }

            Directory.CreateDirectory(folder);
            var pngs = IconFiles.IcnsSizes.Select(s => s.Size).Concat(IconFiles.IcoSizes).Distinct()
                .ToDictionary(size => size, IconArt.Png);
            Write(Path.Combine(folder, "Swarmfall.png"), pngs[512]);
            Write(Path.Combine(folder, "Swarmfall.ico"), IconFiles.Ico([.. IconFiles.IcoSizes.Select(s => (s, pngs[s]))]));
            Write(Path.Combine(folder, "Swarmfall.icns"), IconFiles.Icns([.. IconFiles.IcnsSizes.Select(s => (s.Type, pngs[s.Size]))]));
            Console.WriteLine($"icons written to {Path.GetFullPath(folder)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Swarmfall: the icons could not be written to '{Quoted.Clip(folder)}': {e.Message}");
            return ExitCodes.Refused;
        }
    }

    // A pipe or a device in an icon's place would hold the write or swallow it.
    private static void Write(string path, byte[] bytes)
    {
        if (InputFile.WriteRefusal(path) is { } refusal)
        {
            throw new IOException($"{Path.GetFileName(path)} {refusal}");
        }

        File.WriteAllBytes(path, bytes);
    }
}
