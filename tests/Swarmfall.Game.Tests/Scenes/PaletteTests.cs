/*
 * Checks the game's colours by their OKLab distance and by where they come from: palette families
 * stand clear of each other, enemy tiers stand apart within their own family, and the templates
 * show colours listed in the family they belong to. The tests read static tables only, so they
 * need no engine or scene and do not depend on each other's order. Gems are also checked for size.
 */
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Tests.Scenes;

public class PaletteTests
{
    /// <summary>Well past the just-noticeable 0.02: two families read as different kinds of thing at a glance.</summary>
    private const float FamiliesApart = 0.12f;

    /// <summary>Tiers share a family but must still be told apart in a crowd.</summary>
    private const float TiersApart = 0.1f;

    [Fact]
    public void EveryColourOfOneFamilyStandsClearOfEveryColourOfEveryOtherFamily()
    {
        var families = Palette.Families;
        // Family names have to be unique, because the template test looks a family up with Single,
        // which throws on a second match.
        Assert.Equal(families.Count, families.Select(f => f.Family).Distinct().Count());
        var closest = float.MaxValue;
        var closestPair = "";
        for (var i = 0; i < families.Count; i++)
        {
            // Only colours of different families are compared; shades within one family may lie as
            // close as they like here.
            for (var j = i + 1; j < families.Count; j++)
            {
                foreach (var a in families[i].Colors)
                {
                    foreach (var b in families[j].Colors)
                    {
                        var distance = OkLab.Distance(a, b);
                        // Keeps the closest pair seen so far, so a failure names the worst clash
                        // rather than the first one met.
                        if (distance < closest)
                        {
                            closest = distance;
                            closestPair = $"{families[i].Family} {a} and {families[j].Family} {b}";
                        }
                    }
                }
            }
        }

        Assert.True(closest >= FamiliesApart, $"{closestPair} are only {closest:0.000} apart");
    }

    [Fact]
    public void TheFourEnemyTiersAreApartFromEachOther()
    {
        var tiers = EnemyTemplates.All;
        for (var i = 0; i < tiers.Count; i++)
        {
            for (var j = i + 1; j < tiers.Count; j++)
            {
                var distance = OkLab.Distance(tiers[i].Color, tiers[j].Color);
                Assert.True(distance >= TiersApart, $"{tiers[i].Name} and {tiers[j].Name}: {distance:0.000}");
            }
        }
    }

    /// <summary>
    /// Each row pairs a palette family with a key of the switch in the test below. A new key needs
    /// its own arm there, since a key without one falls to the default and is checked with the
    /// weapon colours.
    /// </summary>
    public static TheoryData<string, string> TemplateColours => new()
    {
        { "Heroes", "mage" },
        { "Heroes", "warrior" },
        { "Heroes", "archer" },
        { "Enemies", "tiers" },
        { "Boss", "boss" },
        { "Gems", "gems" },
        { "Pickups", "pickups" },
        { "Danger", "marker" },
        { "Weapons", "weapons" },
    };

    /// <summary>The templates draw from the palette: each colour they show lies in its own family.</summary>
    [Theory]
    [MemberData(nameof(TemplateColours))]
    public void TheTemplatesTakeTheirColoursFromTheirOwnFamily(string family, string what)
    {
        Rgba[] shown = what switch
        {
            "mage" => [CharacterLooks.ColorOf(CharType.mage), CharacterLooks.HeadColorOf(CharType.mage)],
            "warrior" => [CharacterLooks.ColorOf(CharType.warrior), CharacterLooks.HeadColorOf(CharType.warrior)],
            "archer" => [CharacterLooks.ColorOf(CharType.archer), CharacterLooks.HeadColorOf(CharType.archer)],
            "tiers" => [.. EnemyTemplates.All.Select(t => t.Color)],
            "boss" => [BossTemplates.BossColor],
            "gems" => [.. GemTemplates.Kinds.Select(k => k.Color)],
            "pickups" => [PickupTemplates.HealthColor, PickupTemplates.MagnetColor],
            "marker" => [BossTemplates.MarkerColor],
            _ => [WeaponTemplates.FireColor, WeaponTemplates.OrbColor, RaysTemplates.RayGlow, FieldsTemplates.HolyColor, FieldsTemplates.FrostColor, BlastsTemplates.OrbColor, BlastsTemplates.MoltenColor],
        };

        var own = Palette.Families.Single(f => f.Family == family).Colors;
        foreach (var color in shown)
        {
            // With alpha set to 1 only the colour counts, so a see-through shade still matches its
            // opaque palette entry.
            Assert.Contains(color with { A = 1f }, own);
        }
    }

    [Fact]
    public void RarerGemsAreBiggerAndEachGemKindHasItsOwnColour()
    {
        var kinds = GemTemplates.Kinds;
        Assert.Equal(kinds.Count, kinds.Select(k => k.Color).Distinct().Count());
        // The list order is taken as the order of rarity, so a new kind has to go in at its place.
        // Sizes must rise strictly: two equal neighbours fail.
        for (var i = 1; i < kinds.Count; i++)
        {
            Assert.True(kinds[i].Size > kinds[i - 1].Size, $"{kinds[i].Tag} is not bigger than {kinds[i - 1].Tag}");
        }
    }
}
