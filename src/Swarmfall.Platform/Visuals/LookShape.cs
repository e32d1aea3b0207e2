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

    /// <summary>Two pyramids base to base, flat-faced: a cut gem, its girdle round the middle.</summary>
    Crystal,

    /// <summary>A flat band round a circle, facing up, a twentieth of its diameter wide: a thin mark on the floor.</summary>
    Ring,

    /// <summary>The floor: a plane of alternating tiles of <see cref="ShapeLook.TileSize"/>.</summary>
    TiledFloor,
}
