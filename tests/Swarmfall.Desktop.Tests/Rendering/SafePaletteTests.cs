using System.Numerics;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Visuals;
using Xunit.Abstractions;

namespace Swarmfall.Desktop.Tests.Rendering;

/// <summary>
/// The colour-blind palettes keep apart what the player must tell apart, as a viewer with each
/// deficiency sees them: full-severity simulation in linear RGB (Machado, Oliveira and Fernandes
/// 2009), distance as CIE76 ΔE in CIELAB. Every colour of one family stays at least
/// <see cref="Apart"/> from every colour of another, and the enemy tiers and the two pickups from
/// each other, as the usual palette does for normal sight.
/// </summary>
public sealed class SafePaletteTests(ITestOutputHelper output)
{
    private const double Apart = 20.0;

    // Lightness a text's fill keeps against its black outline.
    private const float BrightText = 50f;

    public static TheoryData<ColorVision> Deficiencies => [ColorVision.Deuteranopia, ColorVision.Protanopia, ColorVision.Tritanopia];

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void EachPalettesFamiliesAndTiersStayApartUnderItsDeficiency(ColorVision vision)
    {
        var (closest, pair) = Closest(vision, c => SafePalettes.Of(vision, c));
        output.WriteLine($"{vision}: closest {closest:0.0} between {pair}");
        Assert.True(closest >= Apart, $"{vision}: {pair} only {closest:0.0} apart");

        // The usual colours run together under the same deficiency: the palette is what keeps them apart.
        var (usual, usualPair) = Closest(vision, c => c);
        output.WriteLine($"{vision} with the usual colours: closest {usual:0.0} between {usualPair}");
        Assert.True(usual < Apart, $"{vision}: the usual palette already keeps every family apart");
    }

    [Fact]
    public void OffDrawsTheUsualColoursAndTheUsualOnesAreApartForNormalSight()
    {
        foreach (var (_, colors) in Palette.Families)
        {
            foreach (var color in colors)
            {
                Assert.Equal(color, SafePalettes.Of(ColorVision.Off, color));
            }
        }

        Assert.True(Closest(ColorVision.Off, c => c).Distance >= Apart);
    }

    [Theory]
    [MemberData(nameof(Deficiencies))]
    public void EveryPaletteRecoloursTheEnemyTiersAndKeepsAlpha(ColorVision vision)
    {
        Rgba[] tiers = [Palette.Crawler, Palette.Brute, Palette.Wraith, Palette.Juggernaut];
        Assert.Contains(tiers, tier => SafePalettes.Of(vision, tier) != tier);
        Assert.Equal(0.4f, SafePalettes.Of(vision, Palette.Crawler.WithAlpha(0.4f)).A);
    }

    /// <summary>
    /// A critical hit's number reads bright against its dark outline and apart from a plain hit's
    /// white in every palette; under protanopia the usual pure red is seen too dim, so that
    /// palette must redraw it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Deficiencies))]
    [InlineData(ColorVision.Off)]
    public void ACriticalHitsNumberStaysBrightAndApartFromAPlainHits(ColorVision vision)
    {
        var critical = Lab(Simulate(vision, SafePalettes.Of(vision, SafePalettes.CriticalHitText)));
        var plain = Lab(Simulate(vision, SafePalettes.Of(vision, new Rgba(1f, 1f, 1f, 1f))));
        output.WriteLine($"{vision}: critical L* {critical.X:0.0}, {Vector3.Distance(critical, plain):0.0} from a plain hit");
        Assert.True(critical.X >= BrightText, $"{vision}: a critical hit's number is seen at L* {critical.X:0.0}");
        Assert.True(Vector3.Distance(critical, plain) >= Apart, $"{vision}: critical and plain hits only {Vector3.Distance(critical, plain):0.0} apart");
        Assert.True(Lab(Simulate(ColorVision.Protanopia, SafePalettes.CriticalHitText)).X < BrightText);
    }

    private static (double Distance, string Pair) Closest(ColorVision vision, Func<Rgba, Rgba> drawn)
    {
        var seen = Palette.Families
            .SelectMany(f => f.Colors.Select((c, i) => (f.Family, Index: i, Lab: Lab(Simulate(vision, drawn(c))))))
            .ToArray();
        var closest = (double.MaxValue, "");
        for (var a = 0; a < seen.Length; a++)
        {
            for (var b = a + 1; b < seen.Length; b++)
            {
                var sameFamily = seen[a].Family == seen[b].Family;
                if (sameFamily && seen[a].Family is not ("Enemies" or "Pickups"))
                {
                    continue;
                }

                var distance = Vector3.Distance(seen[a].Lab, seen[b].Lab);
                if (distance < closest.Item1)
                {
                    closest = (distance, $"{seen[a].Family} {seen[a].Index} and {seen[b].Family} {seen[b].Index}");
                }
            }
        }

        return closest;
    }

    /// <summary>The colour as seen with the deficiency, in linear RGB.</summary>
    private static Vector3 Simulate(ColorVision vision, Rgba color)
    {
        var linear = new Vector3(Linear(color.R), Linear(color.G), Linear(color.B));
        var m = vision switch
        {
            ColorVision.Protanopia => new Matrix4x4(0.152286f, 1.052583f, -0.204868f, 0f, 0.114503f, 0.786281f, 0.099216f, 0f, -0.003882f, -0.048116f, 1.051998f, 0f, 0f, 0f, 0f, 1f),
            ColorVision.Deuteranopia => new Matrix4x4(0.367322f, 0.860646f, -0.227968f, 0f, 0.280085f, 0.672501f, 0.047413f, 0f, -0.011820f, 0.042940f, 0.968881f, 0f, 0f, 0f, 0f, 1f),
            ColorVision.Tritanopia => new Matrix4x4(1.255528f, -0.076749f, -0.178779f, 0f, -0.078411f, 0.930809f, 0.147602f, 0f, 0.004733f, 0.691367f, 0.303900f, 0f, 0f, 0f, 0f, 1f),
            _ => Matrix4x4.Identity,
        };

        // Rows of the published matrices act on the column (R, G, B).
        var seen = new Vector3(
            (m.M11 * linear.X) + (m.M12 * linear.Y) + (m.M13 * linear.Z),
            (m.M21 * linear.X) + (m.M22 * linear.Y) + (m.M23 * linear.Z),
            (m.M31 * linear.X) + (m.M32 * linear.Y) + (m.M33 * linear.Z));
        return Vector3.Clamp(seen, Vector3.Zero, Vector3.One);
    }

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    /// <summary>CIELAB under D65 from linear sRGB.</summary>
    private static Vector3 Lab(Vector3 rgb)
    {
        var x = ((0.4124f * rgb.X) + (0.3576f * rgb.Y) + (0.1805f * rgb.Z)) / 0.95047f;
        var y = (0.2126f * rgb.X) + (0.7152f * rgb.Y) + (0.0722f * rgb.Z);
        var z = ((0.0193f * rgb.X) + (0.1192f * rgb.Y) + (0.9505f * rgb.Z)) / 1.08883f;
        static float F(float t) => t > 0.008856f ? MathF.Cbrt(t) : (7.787f * t) + (16f / 116f);
        return new Vector3((116f * F(y)) - 16f, 500f * (F(x) - F(y)), 200f * (F(y) - F(z)));
    }
}
