using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Rendering;

/// <summary>The shaders of the world pass and a material for each: lit shapes, floor tiles, shadow discs and traced capsules and spheres.</summary>
public sealed class LitMaterials : IDisposable
{
    // Towards the light, in render space: from above, a little left and from the camera's side.
    public static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.35f, 1f, 0.45f));

    private readonly int litViewLocation;
    private readonly int cornerLitViewLocation;
    private readonly int tracedViewLocation;
    private readonly int tracedSphereViewLocation;
    private readonly int floorViewLocation;
    private readonly int floorTileSizeLocation;
    private readonly int floorTileColorLocation;
    private readonly int floorAccentColorLocation;

    public unsafe LitMaterials(Vector3 fogColor)
    {
        Lit = LoadMaterial(ShaderSources.LitVertex, ShaderSources.LitFragment, instanced: true);
        CornerLit = LoadMaterial(ShaderSources.CornerLitVertex, ShaderSources.CornerLitFragment, instanced: true);
        Floor = LoadMaterial(ShaderSources.FloorVertex, ShaderSources.FloorFragment, instanced: false);
        Shadow = LoadMaterial(ShaderSources.FloorDiscVertex, ShaderSources.ShadowFragment, instanced: false);
        TracedCapsule = LoadMaterial(TracedShapeSources.Vertex(sphere: false), TracedShapeSources.Fragment(sphere: false), instanced: true);
        TracedSphere = LoadMaterial(TracedShapeSources.Vertex(sphere: true), TracedShapeSources.Fragment(sphere: true), instanced: true);

        litViewLocation = LightAndViewLocation(Lit.Shader);
        cornerLitViewLocation = LightAndViewLocation(CornerLit.Shader);
        tracedViewLocation = LightAndViewLocation(TracedCapsule.Shader);
        tracedSphereViewLocation = LightAndViewLocation(TracedSphere.Shader);
        var floor = Floor.Shader;
        floorViewLocation = LightAndViewLocation(floor);
        Raylib.SetShaderValue(floor, Raylib.GetShaderLocation(floor, "fogColor"), fogColor, ShaderUniformDataType.Vec3);
        floorTileSizeLocation = Raylib.GetShaderLocation(floor, "tileSize");
        floorTileColorLocation = Raylib.GetShaderLocation(floor, "tileColor");
        floorAccentColorLocation = Raylib.GetShaderLocation(floor, "accentColor");
    }

    public Material Lit { get; }

    /// <summary>Lit as <see cref="Lit"/> lights, at the corners only: for see-through looks.</summary>
    public Material CornerLit { get; }

    public Material Floor { get; }

    public Material Shadow { get; }

    /// <summary>Capsules traced through a square facing the eye, lit as <see cref="Lit"/> lights meshes.</summary>
    public Material TracedCapsule { get; }

    /// <summary>Spheres traced through a square facing the eye, lit as <see cref="Lit"/> lights meshes.</summary>
    public Material TracedSphere { get; }

    public void SetViewPosition(Vector3 renderPosition)
    {
        Raylib.SetShaderValue(Lit.Shader, litViewLocation, renderPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(CornerLit.Shader, cornerLitViewLocation, renderPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Floor.Shader, floorViewLocation, renderPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(TracedCapsule.Shader, tracedViewLocation, renderPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(TracedSphere.Shader, tracedSphereViewLocation, renderPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Call before drawing each floor, or it takes the tiles of the previous one. TileSize divides
    /// in the shader, so it must not be zero.
    /// </summary>
    public void SetFloor(in FloorDraw floor)
    {
        var shader = Floor.Shader;
        Raylib.SetShaderValue(shader, floorTileSizeLocation, floor.TileSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, floorTileColorLocation, floor.TileColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, floorAccentColorLocation, floor.AccentColor, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // The materials share raylib's default maps; unloading the shaders is enough.
        Raylib.UnloadShader(Lit.Shader);
        Raylib.UnloadShader(CornerLit.Shader);
        Raylib.UnloadShader(Floor.Shader);
        Raylib.UnloadShader(Shadow.Shader);
        Raylib.UnloadShader(TracedCapsule.Shader);
        Raylib.UnloadShader(TracedSphere.Shader);
    }

    /// <summary>Gives a shader the world's light and returns where its eye position goes.</summary>
    private static int LightAndViewLocation(Shader shader)
    {
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), LightDirection, ShaderUniformDataType.Vec3);
        return Raylib.GetShaderLocation(shader, "viewPosition");
    }

    private static unsafe Material LoadMaterial(string vertex, string fragment, bool instanced)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (instanced)
        {
            // raylib feeds the instance matrices to the attribute stored in this slot. The floor
            // keeps the matModel uniform found at loading. Locs is a pointer, so the copy in the
            // material sees the change.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }

        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        return material;
    }
}
