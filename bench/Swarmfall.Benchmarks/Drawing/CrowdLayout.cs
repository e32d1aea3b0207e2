using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>The benchmark crowd: enemies of every tier on a filled disc, each turned towards its middle.</summary>
public static class CrowdLayout
{
    /// <summary>Where the camera looks from, in game space: above and behind, as the game's does.</summary>
    public static readonly Vector3 Eye = new(0f, 46f, -34f);

    /// <summary>Fills one render-space model matrix and colour per enemy for the unit mesh of <paramref name="shape"/>.</summary>
    public static void Place(Matrix4x4[] models, Vector3[] colors, LookShape shape)
    {
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        var tiers = EnemyTemplates.All;
        for (var i = 0; i < models.Length; i++)
        {
            var tier = tiers[i % tiers.Count];
            var radius = 34f * MathF.Sqrt((i + 0.5f) / models.Length);
            var (sin, cos) = MathF.SinCos(i * golden);
            var position = new Vector3(radius * cos, 1f, radius * sin);
            var size = new Vector3(tier.Radius * 2f, tier.Height, tier.Radius * 2f) / ShapeGeometry.NaturalSize(shape);
            var model = Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(Rotations.Look(-position with { Y = 0f }))
                * Matrix4x4.CreateTranslation(position);
            models[i] = RenderSpace.ToRender(model);
            colors[i] = new Vector3(tier.Color.R, tier.Color.G, tier.Color.B);
        }
    }

    public static Camera3D Camera() =>
        new(RenderSpace.ToRender(Eye), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);

    /// <summary>The game's lit shading with the model matrix and colour as uniforms, for one object per call.</summary>
    public static Material LoadPerObjectMaterial(Vector3 viewPosition)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Raylib.LoadShaderFromMemory(PerObjectShader.Vertex, PerObjectShader.Fragment);
        var shader = material.Shader;
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "lightDirection"), LitMaterials.LightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "viewPosition"), viewPosition, ShaderUniformDataType.Vec3);
        return material;
    }

    /// <summary>The unit mesh the game draws for <paramref name="shape"/>, uploaded.</summary>
    public static Mesh UploadMesh(LookShape shape)
    {
        var builder = new MeshBuilder();
        ShapeGeometry.Build(shape, builder);
        return builder.Upload();
    }
}
