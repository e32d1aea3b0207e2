using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>
/// The two ways of drawing the same crowd that the drawing benchmarks compare: one DrawMesh call
/// per enemy with its colour as a uniform, and the game's instanced batch. Both fill their
/// transforms and colours from the same placement.
/// </summary>
public sealed class CrowdPaths : IDisposable
{
    private const int WarmUpFrames = 20;
    private const int CountedFrames = 60;

    private readonly InstanceBatch batch = new();
    private readonly Matrix4x4[] models;
    private readonly Vector3[] colors;
    private readonly LitMaterials materials;
    private readonly Material perObject;
    private readonly int objectColorLocation;

    public CrowdPaths(int enemies, LookShape placement, Camera3D camera)
    {
        models = new Matrix4x4[enemies];
        colors = new Vector3[enemies];
        materials = new LitMaterials(Vector3.Zero);
        materials.SetViewPosition(camera.Position);
        perObject = CrowdLayout.LoadPerObjectMaterial(camera.Position);
        objectColorLocation = Raylib.GetShaderLocation(perObject.Shader, "objectColor");
        CrowdLayout.Place(models, colors, placement);
    }

    /// <summary>Bytes this thread allocates per frame after a warm-up.</summary>
    public static double BytesPerFrame(Action frame)
    {
        for (var i = 0; i < WarmUpFrames; i++)
        {
            frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < CountedFrames; i++)
        {
            frame();
        }

        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / CountedFrames;
    }

    public void DrawOnePerEnemy(Mesh mesh)
    {
        for (var i = 0; i < models.Length; i++)
        {
            Raylib.SetShaderValue(perObject.Shader, objectColorLocation, colors[i], ShaderUniformDataType.Vec3);
            Raylib.DrawMesh(mesh, perObject, RenderSpace.ToRaylib(models[i]));
        }
    }

    public void DrawInstanced(Mesh mesh)
    {
        batch.Clear();
        for (var i = 0; i < models.Length; i++)
        {
            batch.Add(models[i], colors[i]);
        }

        batch.Draw(mesh, materials.Lit);
    }

    public void Dispose()
    {
        materials.Dispose();
        Raylib.UnloadShader(perObject.Shader);
    }
}
