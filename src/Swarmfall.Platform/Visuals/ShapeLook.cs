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
}
