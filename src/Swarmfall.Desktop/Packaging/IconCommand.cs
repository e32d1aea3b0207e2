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
            Directory.CreateDirectory(folder);
            var pngs = IconFiles.IcnsSizes.Select(s => s.Size).Concat(IconFiles.IcoSizes).Distinct()
                .ToDictionary(size => size, IconArt.Png);
            File.WriteAllBytes(Path.Combine(folder, "Swarmfall.png"), pngs[512]);
            File.WriteAllBytes(Path.Combine(folder, "Swarmfall.ico"), IconFiles.Ico([.. IconFiles.IcoSizes.Select(s => (s, pngs[s]))]));
            File.WriteAllBytes(Path.Combine(folder, "Swarmfall.icns"), IconFiles.Icns([.. IconFiles.IcnsSizes.Select(s => (s.Type, pngs[s.Size]))]));
            Console.WriteLine($"icons written to {Path.GetFullPath(folder)}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Swarmfall: the icons could not be written to '{folder}': {e.Message}");
            return 1;
        }
    }
}
