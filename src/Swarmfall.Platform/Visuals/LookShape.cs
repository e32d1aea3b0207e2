namespace Swarmfall.Platform.Visuals;

/// <summary>The primitives the front end knows how to draw.</summary>
public enum LookShape
{
    Sphere,
    Capsule,
    Box,
    Cylinder,
    Cone,
    Torus,

    /// <summary>The floor: a plane of alternating tiles of <see cref="ShapeLook.TileSize"/>.</summary>
    TiledFloor,
}
