/*
 * Checks the parts that a published build depends on. The version printout comes from running the
 * game as a process of its own, while the other tests call the launch and packaging code directly.
 * ChildRuns.Locate is given made-up paths and returns the program to start and the assembly to
 * pass to it, null when the program starts alone. The icon files are read back at the offsets
 * their formats set, using short arrays that begin with PngSignature as images, and the drawn icon
 * is sampled at a few pixels.
 */
using System.Buffers.Binary;
using Raylib_cs;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Packaging;
using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Scenes;

namespace Swarmfall.Desktop.Tests;

/// <summary>What a published build relies on: its version, its icons and finding itself again.</summary>
public sealed class ReleaseTests
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    [Fact]
    public void VersionPrintsTheProgramsNameAndVersionAndExitsCleanly()
    {
        var result = DesktopProcess.Run(["--version"], "DISPLAY");

        Assert.Equal(0, result.ExitCode);
        var line = Assert.Single(result.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Matches(@"^Swarmfall \d+\.\d+\.\d+(-[0-9A-Za-z.]+)?$", line);
        Assert.Equal(AppVersion.Line, line);
    }

    /// <summary>
    /// The version is cut at the plus sign, a pre-release suffix stays, and an empty or missing
    /// version becomes 0.0.0.
    /// </summary>
    [Theory]
    [InlineData("0.1.0+148702bc", "0.1.0")]
    [InlineData("0.1.0-alpha.0.7+abc", "0.1.0-alpha.0.7")]
    [InlineData("1.2.3", "1.2.3")]
    [InlineData("", "0.0.0")]
    [InlineData(null, "0.0.0")]
    public void TheVersionLeavesOutTheCommit(string? informational, string shown) =>
        Assert.Equal(shown, AppVersion.Trim(informational));

    [Fact]
    public void APublishedBuildStartsItselfForChildRuns()
    {
        // The folder ends in a separator, which the program's own directory name lacks, so the
        // comparison has to allow for it.
        var folder = Path.Combine(Path.GetTempPath(), "game") + Path.DirectorySeparatorChar;
        var running = Path.Combine(folder, "Swarmfall");

        // A single-file build has no assembly file beside it: the launcher is all there is to start.
        Assert.Equal((running, (string?)null), ChildRuns.Locate(running, folder, "Swarmfall", null));
        Assert.Equal((running + ".exe", (string?)null), ChildRuns.Locate(running + ".exe", folder, "Swarmfall", null));
    }

    [Fact]
    public void AHostedProgramStartsAgainThroughTheDotnetHost()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tests");
        var dotnet = Path.Combine(Path.GetTempPath(), "sdk", "dotnet");
        var assembly = Path.Combine(folder, "Swarmfall.dll");

        Assert.Equal((dotnet, assembly), ChildRuns.Locate(dotnet, folder, "Swarmfall", null));

        // Another program hosting the game (a test host, a launcher named with a dot) is not restarted.
        Assert.Equal(("host-dotnet", assembly), ChildRuns.Locate(Path.Combine(folder, "testhost"), folder, "Swarmfall", "host-dotnet"));
        // Only .exe may be cut off a name: without its last part, Swarmfall.Bench would pass for
        // Swarmfall. With no host path given, plain "dotnet" is used.
        Assert.Equal(("dotnet", assembly), ChildRuns.Locate(Path.Combine(folder, "Swarmfall.Bench"), folder, "Swarmfall", null));

        // A program of the same name in another folder is not this one.
        var elsewhere = Path.Combine(Path.GetTempPath(), "other", "Swarmfall");
        Assert.Equal(("dotnet", assembly), ChildRuns.Locate(elsewhere, folder, "Swarmfall", null));
    }

    [Fact]
    public void TheIcoListsEveryImageAtItsOffset()
    {
        // The lengths of 10, 9 and 8 bytes differ so that a wrong offset shows: the images start
        // at 54, 64 and 73, and the file ends at 81.
        byte[][] pngs = [[.. PngSignature, 1, 2], [.. PngSignature, 3], [.. PngSignature]];
        var ico = IconFiles.Ico([(16, pngs[0]), (48, pngs[1]), (256, pngs[2])]);

        // The header is three little-endian 16-bit numbers: 0, type 1 for an icon, and the image
        // count.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(ico));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2)));
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        // A size is one byte, which cannot hold 256; the format writes 0 for it.
        int[] widths = [16, 48, 0];
        // The images follow the 6-byte header and one 16-byte entry for each of them.
        var expectedOffset = 6 + (16 * 3);
        for (var i = 0; i < 3; i++)
        {
            var entry = ico.AsSpan(6 + (16 * i), 16);
            Assert.Equal(widths[i], entry[0]);
            Assert.Equal(widths[i], entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var length = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(expectedOffset, offset);
            Assert.Equal(pngs[i], ico.AsSpan(offset, length).ToArray());
            expectedOffset += length;
        }

        Assert.Equal(ico.Length, expectedOffset);
    }

    [Fact]
    public void TheIcnsChainsItsTypedImages()
    {
        var icns = IconFiles.Icns([("ic07", [.. PngSignature, 9]), ("ic10", [.. PngSignature])]);

        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // Lengths here are big-endian and count their own 8-byte header, for the file and for each
        // image.
        Assert.Equal(icns.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(4)));
        Assert.Equal("ic07"u8.ToArray(), icns[8..12]);
        Assert.Equal(8 + 9, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(12)));
        Assert.Equal(PngSignature, icns[16..24]);
        // The first image takes 8 + 9 = 17 bytes from offset 8, so the second begins at 25, with
        // no padding between them.
        Assert.Equal("ic10"u8.ToArray(), icns[25..29]);
        Assert.Equal(8 + 8, (int)BinaryPrimitives.ReadUInt32BigEndian(icns.AsSpan(29)));
        Assert.Equal(25 + 16, icns.Length);
        // A type code needs four characters; this one has three.
        Assert.Throws<ArgumentException>(() => IconFiles.Icns([("ic7", [])]));
    }

    [Fact]
    public void TheIconIsARoundBadgeOnATransparentSquare()
    {
        // Raylib holds the pixels in unmanaged memory, so they are freed in the finally block even
        // when a check fails.
        var image = IconArt.Render(64);
        try
        {
            Assert.Equal((64, 64), (image.Width, image.Height));
            Assert.Equal(PixelFormat.UncompressedR8G8B8A8, image.Format);
            Assert.Equal(0, Raylib.GetImageColor(image, 1, 1).A);
            Assert.Equal(0, Raylib.GetImageColor(image, 62, 62).A);

            // The title's gold ring at the left edge's middle, the mage's robe in the middle.
            AssertNear(IconArt.ToColor(ArenaHud.Gold), Raylib.GetImageColor(image, 2, 32));
            AssertNear(IconArt.ToColor(CharacterLooks.MageRobe), Raylib.GetImageColor(image, 32, 40));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    // Scaled down, the icon's colours blend a little at the edges of its shapes.
    private static void AssertNear(Color expected, Color actual)
    {
        // Allowed per channel, alpha included.
        const int tolerance = 16;
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
            && Math.Abs(expected.B - actual.B) <= tolerance && Math.Abs(expected.A - actual.A) <= tolerance,
            $"expected about {expected}, found {actual}");
    }

    [Fact]
    public void TheIconPngHasTheSizeAsked()
    {
        var png = IconArt.Png(48);

        Assert.Equal(PngSignature, png[..8]);
        // The 8-byte signature, a 4-byte length and the name IHDR come first, which puts the width
        // at 16 and the height at 20, both big-endian.
        Assert.Equal(48, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(48, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
