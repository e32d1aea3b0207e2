/*
 * Builds the weapons' pictures as stacks of signed-distance shapes, with shades taken from
 * IconGlyph. All pairs them with the icon names of the looks, and IconGlyphs.ByIcon puts them in
 * one dictionary with the passive ones. IconTextures.Prepare paints the glyphs in parallel, so the
 * shape functions run on worker threads and must depend on nothing but the point they are given.
 * They run once for every pixel, 65,536 times at a side of 256, so extra shapes lengthen that one
 * preparation but not the later drawing of the finished textures.
 */
using System.Numerics;
using Swarmfall.Game.Scenes;
using static Swarmfall.Desktop.Ui.IconGlyph;
using static Swarmfall.Desktop.Ui.SignedDistance;

namespace Swarmfall.Desktop.Ui;

/// <summary>The weapons' icon pictures, by the icon name of their look.</summary>
public static class WeaponGlyphs
{
    /// <summary>
    /// The names come from four look classes, and the strings yielded here become the texture keys,
    /// compared by ordinal. An icon name that neither this list nor PassiveGlyphs yields has no
    /// texture, and IconTextures.TryGet returns false for it. A new weapon picture therefore needs
    /// its own line here besides its method.
    /// </summary>
    public static IEnumerable<(string Icon, IconGlyph Glyph)> All()
    {
        yield return (CardLooks.Closest.Icon, NearestShot());
        yield return (CardLooks.Torus.Icon, Torus());
        yield return (RaysCardLooks.Piercing.Icon, PiercingArrow());
        yield return (RaysCardLooks.LightningRay.Icon, LightningRay());
        yield return (FieldsCardLooks.Nova.Icon, Nova());
        yield return (FieldsCardLooks.HolyField.Icon, HolyField());
        yield return (FieldsCardLooks.Frost.Icon, Snowflake());
        yield return (BlastsCardLooks.Bombeli.Icon, Bomb());
        yield return (BlastsCardLooks.Meteor.Icon, Meteor());
        yield return (BlastsCardLooks.Lightning.Icon, Bolt());
    }

    /// <summary>A crosshair closing on a fireball.</summary>
    private static IconGlyph NearestShot() => new IconGlyph()
        .Add(Ring(0f, 0f, 0.5f, 0.09f), Mid)
        .Add(Union(Line(0f, 0.32f, 0f, 0.74f, 0.1f), Line(0f, -0.32f, 0f, -0.74f, 0.1f), Line(0.32f, 0f, 0.74f, 0f, 0.1f), Line(-0.32f, 0f, -0.74f, 0f, 0.1f)))
        .Add(Circle(0f, 0f, 0.2f))
        .Add(Circle(-0.06f, 0.06f, 0.08f), Mid);

    /// <summary>A ball on a tilted orbit round a core.</summary>
    private static IconGlyph Torus() => new IconGlyph()
        .Add(Circle(0f, 0f, 0.24f), Shadow)
        .Add(EllipseRing(0f, 0f, 0.74f, 0.3f, 25f, 0.08f), Mid)
        .Add(Circle(0.57f, 0.35f, 0.17f))
        .Add(Circle(-0.57f, -0.35f, 0.1f));

    /// <summary>An arrow driven through two foes.</summary>
    private static IconGlyph PiercingArrow() => new IconGlyph()
        .Add(Circle(-0.2f, -0.2f, 0.2f), Mid)
        .Add(Circle(0.2f, 0.2f, 0.2f), Mid)
        .Add(Line(-0.62f, -0.62f, 0.42f, 0.42f, 0.09f))
        .Add(Polygon(0.7f, 0.7f, 0.25f, 0.55f, 0.55f, 0.25f))
        .Add(Union(Polygon(-0.5f, -0.5f, -0.72f, -0.36f, -0.8f, -0.48f, -0.6f, -0.6f), Polygon(-0.5f, -0.5f, -0.36f, -0.72f, -0.48f, -0.8f, -0.6f, -0.6f)), Mid);

    /// <summary>A beam crackling out of an orb.</summary>
    private static IconGlyph LightningRay() => new IconGlyph()
        .Add(Union(Line(-0.44f, 0f, -0.2f, 0.26f, 0.13f), Line(-0.2f, 0.26f, 0.04f, -0.22f, 0.13f), Line(0.04f, -0.22f, 0.3f, 0.24f, 0.13f), Line(0.3f, 0.24f, 0.7f, -0.04f, 0.13f)))
        .Add(Circle(-0.56f, 0f, 0.2f), Mid)
        .Add(Circle(-0.56f, 0f, 0.09f));

    /// <summary>A burst of spikes round a bright core.</summary>
    private static IconGlyph Nova() => new IconGlyph()
        .Add(Star(0f, 0f, 8, 0.76f, 0.3f, 22.5f), Mid)
        .Add(Star(0f, 0f, 8, 0.56f, 0.26f))
        .Add(Circle(0f, 0f, 0.14f), Mid);

    /// <summary>A sparkle of light over a glowing ring on the ground.</summary>
    private static IconGlyph HolyField() => new IconGlyph()
        .Add(EllipseRing(0f, -0.4f, 0.66f, 0.22f, 0f, 0.09f), Mid)
        .Add(Star(0f, 0.14f, 4, 0.6f, 0.13f))
        .Add(Star(-0.5f, 0.42f, 4, 0.2f, 0.06f), Mid)
        .Add(Star(0.48f, 0.5f, 4, 0.16f, 0.05f), Mid);

    /// <summary>A six-armed snowflake with forked tips.</summary>
    private static IconGlyph Snowflake()
    {
        // Collects 18 lines, a shaft and two branches for each of the six arms, to be merged into
        // one shape.
        var arms = new List<Func<Vector2, float>>();
        for (var i = 0; i < 6; i++)
        {
            // Starts at 90 degrees so that one arm points straight up; steps of 60 close the
            // circle.
            var angle = 90f + (i * 60f);
            var tip = Direction(angle) * 0.72f;
            var fork = Direction(angle) * 0.44f;
            // The shafts all start at the centre, so the arms join there without a separate hub.
            arms.Add(Line(0f, 0f, tip.X, tip.Y, 0.09f));
            // Takes side as -1 and then 1, one branch to each side of the shaft.
            for (var side = -1; side <= 1; side += 2)
            {
                // The branch leans 45 degrees off its arm and outwards. For the upright arm the
                // fork is at (0, 0.44), and side 1 points to 135 degrees, ending near (-0.16,
                // 0.6), still below the tip at 0.72.
                var end = fork + (Direction(angle + (side * 45f)) * 0.22f);
                arms.Add(Line(fork.X, fork.Y, end.X, end.Y, 0.07f));
            }
        }

        // As a union the arms form a single layer: each pixel takes the nearest line's distance
        // and is blended once, where separate layers would blend again wherever lines overlap. The
        // small star goes on top in a darker shade, and its six tips, also starting at 90 degrees,
        // line up with the arms.
        return new IconGlyph().Add(Union([.. arms])).Add(Star(0f, 0f, 6, 0.17f, 0.1f), Mid);
    }

    /// <summary>A round bomb with a lit fuse.</summary>
    private static IconGlyph Bomb() => new IconGlyph()
        .Add(Circle(-0.1f, -0.14f, 0.48f), Mid)
        .Add(Arc(-0.1f, -0.14f, 0.32f, 0.08f, 110f, 170f))
        .Add(Turned(0.24f, 0.22f, -45f, Polygon(-0.13f, -0.08f, 0.13f, -0.08f, 0.13f, 0.1f, -0.13f, 0.1f)), Shadow)
        .Add(Arc(0.48f, 0.3f, 0.2f, 0.06f, 100f, 180f), Mid)
        .Add(Star(0.5f, 0.56f, 6, 0.2f, 0.07f));

    /// <summary>A rock falling in a trail of flame.</summary>
    private static IconGlyph Meteor() => new IconGlyph()
        .Add(Line(-0.1f, 0.1f, 0.66f, 0.66f, 0.2f), Mid)
        .Add(Line(0.08f, -0.12f, 0.74f, 0.3f, 0.12f), Mid)
        .Add(Line(-0.34f, 0.1f, 0.26f, 0.74f, 0.1f), Mid)
        .Add(Circle(-0.24f, -0.24f, 0.38f))
        .Add(Circle(-0.34f, -0.14f, 0.1f), Shadow)
        .Add(Circle(-0.12f, -0.38f, 0.07f), Shadow);

    /// <summary>A jagged bolt striking down.</summary>
    private static IconGlyph Bolt() => new IconGlyph()
        .Add(Polygon(0.02f, 0.8f, 0.46f, 0.8f, 0.14f, 0.2f, 0.44f, 0.2f, -0.26f, -0.82f, -0.06f, -0.08f, -0.38f, -0.08f))
        .Add(Polygon(0.1f, 0.7f, 0.3f, 0.7f, 0.02f, 0.12f, -0.08f, 0.12f), Mid);
}
