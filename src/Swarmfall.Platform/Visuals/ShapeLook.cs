using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Visuals;

/// <summary>
/// How an object looks: one lit primitive in local units (offset, size, colour), turned and scaled
/// with the object. Scene data only; the front end draws every active, enabled look.
/// </summary>
public sealed class ShapeLook : Behaviour
{
    public LookShape Shape { get; set; } = LookShape.Box;

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Second colour: the alternate floor tiles, or an accent the front end may use.</summary>
    public Rgba AccentColor { get; set; } = Rgba.Black;

    /// <summary>Full extent along each local axis (a sphere of diameter 1 is (1, 1, 1)).</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Offset { get; set; }

    public float TileSize { get; set; } = 2f;

    /// <summary>Extra height added by the front end while the object runs, e.g. a walking bob.</summary>
    public bool BobsWhenRunning { get; set; }

    /// <summary>
    /// A mark on the floor (a field, a blast, a warning): the front end draws it see-through and
    /// beneath the characters, so the floor and whatever stands in it stay visible.
    /// </summary>
    public bool OnGround { get; set; }

    /// <summary>
    /// For a mark on the floor: its tint adds to any other mark beneath it, so where two standing
    /// fields overlap both read. Other marks tint the floor once however many of them overlap.
    /// </summary>
    public bool StacksOnGround { get; set; }

    /// <summary>Drawn over whatever covers it, so it is never lost from sight (the player's figure).</summary>
    public bool KeptInSight { get; set; }
}
