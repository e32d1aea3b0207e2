/*
 * Builds the passive cards' pictures from the shape functions of SignedDistance, in units where y
 * points up and the medallion is a disc of radius 0.96. IconGlyphs.ByIcon reads All once and keeps
 * the glyphs, and IconTextures.Prepare then paints them to textures. Building a glyph only stores
 * functions; distances are worked out in IconGlyph.Paint, pixel by pixel. Layers go in back to
 * front, so reordering the Add calls changes what covers what. The dark outline follows the layers
 * taken together, so a shape lying inside another gets no outline of its own.
 */
using System.Numerics;
using Swarmfall.Game.Scenes;
using static Swarmfall.Desktop.Ui.IconGlyph;
using static Swarmfall.Desktop.Ui.SignedDistance;

namespace Swarmfall.Desktop.Ui;

/// <summary>The passive cards' icon pictures, by the icon name of their look.</summary>
public static class PassiveGlyphs
{
    /// <summary>
    /// Runs lazily and builds new glyphs on a second enumeration. The icon names must differ from
    /// one another and from those of WeaponGlyphs, because ByIcon joins both lists with
    /// ToDictionary, which throws on a repeated key.
    /// </summary>
    public static IEnumerable<(string Icon, IconGlyph Glyph)> All()
    {
        yield return (CardLooks.CoolDown.Icon, Clock());
        yield return (CardLooks.CritChance.Icon, LuckyStar());
        yield return (CardLooks.CritDamage.Icon, Sword());
        yield return (CardLooks.DamageReduction.Icon, Shield());
        yield return (CardLooks.MaxHealth.Icon, Heart());
        yield return (CardLooks.PickRange.Icon, Magnet());
        yield return (CardLooks.Projectile.Icon, Fan());
        yield return (CardLooks.Radius.Icon, Spread());
        yield return (CardLooks.Regen.Icon, Cross());
        yield return (CardLooks.Speed.Icon, Chevrons());
    }

    /// <summary>
    /// The hands read four o'clock: the long one ends at (0, 0.4), the short one at (0.28, -0.16),
    /// about 30 degrees below the x axis. The hour marks end near 0.535, just short of the ring's
    /// inner edge at 0.55.
    /// </summary>
    private static IconGlyph Clock() => new IconGlyph()
        .Add(Circle(0f, 0f, 0.6f), Shadow)
        .Add(Ring(0f, 0f, 0.6f, 0.1f))
        .Add(Union(Line(0f, 0.5f, 0f, 0.38f, 0.07f), Line(0f, -0.5f, 0f, -0.38f, 0.07f), Line(0.5f, 0f, 0.38f, 0f, 0.07f), Line(-0.5f, 0f, -0.38f, 0f, 0.07f)), Mid)
        .Add(Union(Line(0f, 0f, 0f, 0.4f, 0.08f), Line(0f, 0f, 0.28f, -0.16f, 0.08f), Circle(0f, 0f, 0.08f)));

    /// <summary>A five-pointed star with a glint.</summary>
    private static IconGlyph LuckyStar() => new IconGlyph()
        .Add(Rounded(Star(0f, -0.04f, 5, 0.66f, 0.28f), 0.03f))
        .Add(Star(0f, -0.04f, 5, 0.34f, 0.15f), Mid)
        .Add(Star(0.52f, 0.54f, 4, 0.18f, 0.05f), Mid);

    /// <summary>A sword pointing up and to the left.</summary>
    private static IconGlyph Sword() => new IconGlyph()
        .Add(Turned(0f, 0f, 45f, Polygon(-0.11f, -0.3f, 0.11f, -0.3f, 0.11f, 0.54f, 0f, 0.76f, -0.11f, 0.54f)))
        .Add(Turned(0f, 0f, 45f, Line(0f, -0.22f, 0f, 0.56f, 0.03f)), Mid)
        .Add(Turned(0f, 0f, 45f, Line(-0.26f, -0.32f, 0.26f, -0.32f, 0.1f)), Mid)
        .Add(Turned(0f, 0f, 45f, Line(0f, -0.36f, 0f, -0.6f, 0.09f)), Shadow)
        .Add(Turned(0f, 0f, 45f, Circle(0f, -0.66f, 0.08f)), Mid);

    /// <summary>A shield with a raised inner face and a cross on it.</summary>
    private static IconGlyph Shield() => new IconGlyph()
        .Add(Rounded(Polygon(-0.52f, 0.56f, 0.52f, 0.56f, 0.52f, 0.02f, 0f, -0.68f, -0.52f, 0.02f), 0.05f), Mid)
        .Add(Polygon(-0.36f, 0.42f, 0.36f, 0.42f, 0.36f, 0.02f, 0f, -0.46f, -0.36f, 0.02f))
        .Add(Union(Line(0f, 0.34f, 0f, -0.32f, 0.1f), Line(-0.28f, 0.14f, 0.28f, 0.14f, 0.1f)), Shadow);

    /// <summary>
    /// The triangle's top edge at y 0.06 lies above the lower point where the lobes cross, about
    /// 0.008, so no hole opens between them. Its corners at x 0.56 fall just inside the lobes,
    /// which reach about 0.567 at that height, so the outline has no step there. Move one shape and
    /// the others must follow.
    /// </summary>
    private static IconGlyph Heart() => new IconGlyph()
        .Add(Union(Circle(-0.27f, 0.18f, 0.32f), Circle(0.27f, 0.18f, 0.32f), Polygon(-0.56f, 0.06f, 0.56f, 0.06f, 0f, -0.66f)))
        .Add(Circle(-0.3f, 0.26f, 0.1f), Mid);

    /// <summary>A horseshoe magnet, its poles bright.</summary>
    private static IconGlyph Magnet() => new IconGlyph()
        .Add(Union(Arc(0f, -0.06f, 0.4f, 0.2f, 180f, 360f), Line(-0.4f, -0.06f, -0.4f, 0.3f, 0.2f), Line(0.4f, -0.06f, 0.4f, 0.3f, 0.2f)), Mid)
        .Add(Union(Line(-0.4f, 0.42f, -0.4f, 0.58f, 0.2f), Line(0.4f, 0.42f, 0.4f, 0.58f, 0.2f)));

    /// <summary>Three darts fanning out from one point.</summary>
    private static IconGlyph Fan()
    {
        var glyph = new IconGlyph();
        for (var i = -1; i <= 1; i++)
        {
            // The darts stand at 122, 90 and 58 degrees, from left to right.
            var angle = 90f - (i * 32f);
            var root = new Vector2(0f, -0.64f);
            // The root sits low so that the fan is centred: the middle tip lands at (0, 0.64), the
            // outer ones near (-0.68, 0.45) and (0.68, 0.45).
            var tip = root + (Direction(angle) * 1.28f);
            var neck = root + (Direction(angle) * 1.02f);
            var left = neck + (Direction(angle + 90f) * 0.14f);
            var right = neck + (Direction(angle - 90f) * 0.14f);
            // The head goes on after the shaft to cover its round end, which reaches 0.04 past the
            // neck.
            glyph.Add(Line(root.X, root.Y, neck.X, neck.Y, 0.08f), Mid)
                .Add(Polygon(tip.X, tip.Y, left.X, left.Y, right.X, right.Y));
        }

        return glyph;
    }

    /// <summary>Arrows pushing out from a centre across a ring.</summary>
    private static IconGlyph Spread()
    {
        // The ring goes in first because the shafts, running from 0.2 to 0.56, cross it at 0.46.
        var glyph = new IconGlyph().Add(Ring(0f, 0f, 0.46f, 0.06f), Mid);
        for (var i = 0; i < 4; i++)
        {
            // The arrows lie on the diagonals; the first tip is at about (0.57, 0.57).
            var angle = 45f + (i * 90f);
            var from = Direction(angle) * 0.2f;
            var neck = Direction(angle) * 0.56f;
            var tip = Direction(angle) * 0.8f;
            var left = neck + (Direction(angle + 90f) * 0.16f);
            var right = neck + (Direction(angle - 90f) * 0.16f);
            glyph.Add(Line(from.X, from.Y, neck.X, neck.Y, 0.09f)).Add(Polygon(tip.X, tip.Y, left.X, left.Y, right.X, right.Y));
        }

        return glyph.Add(Circle(0f, 0f, 0.14f));
    }

    /// <summary>A plus cross inside a ring that runs round to an arrow head.</summary>
    private static IconGlyph Cross() => new IconGlyph()
        .Add(Arc(0f, 0f, 0.66f, 0.07f, 120f, 60f), Mid)
        .Add(Union(Line(0f, -0.42f, 0f, 0.42f, 0.26f), Line(-0.42f, 0f, 0.42f, 0f, 0.26f)))
        .Add(Polygon(0.14f, 0.68f, 0.42f, 0.72f, 0.25f, 0.42f), Mid);

    /// <summary>Three chevrons pointing ahead, fading behind.</summary>
    private static IconGlyph Chevrons()
    {
        var glyph = new IconGlyph();
        // One shade for each pass of the loop below, rearmost chevron first; the two counts must
        // match.
        var shades = (ReadOnlySpan<float>)[Shadow, Mid, Full];
        for (var i = 0; i < 3; i++)
        {
            // Chevrons start at x -0.5, -0.14 and 0.22, with their points 0.3 further right, the
            // last at 0.52.
            var x = -0.5f + (i * 0.36f);
            glyph.Add(Union(Line(x, 0.42f, x + 0.3f, 0f, 0.14f), Line(x + 0.3f, 0f, x, -0.42f, 0.14f)), shades[i]);
        }

        return glyph;
    }
}
