namespace Swarmfall.Desktop.Launch;

/// <summary>How the capsules and spheres of the world are drawn.</summary>
public enum RoundShapeDrawing
{
    /// <summary>Traced on a software renderer, where every triangle costs its drawing thread; meshes on a graphics card.</summary>
    Auto,

    /// <summary>Always as meshes of triangles, which multisampling smooths.</summary>
    Meshes,

    /// <summary>Always traced through a square facing the eye: exact outlines from two triangles each.</summary>
    Traced,
}
