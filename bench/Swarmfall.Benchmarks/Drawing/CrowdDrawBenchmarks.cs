using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>
/// One frame of 2,000 enemy bodies with the game's mesh and lit shading, drawn in one instanced
/// call against one DrawMesh call per enemy. Both fill their transforms every frame, clear, draw
/// and swap, so an operation is a whole frame. The capsule is the enemy's body; the box (twelve
/// triangles, the eyes' and particles' mesh) shows what each call costs when the geometry is
/// nearly free. Run under xvfb-run -a where there is no screen.
/// </summary>
[Config(typeof(DrawingConfig))]
public class CrowdDrawBenchmarks
{
    public const int Enemies = 2000;

    private readonly InstanceBatch batch = new();
    private readonly Matrix4x4[] models = new Matrix4x4[Enemies];
    private readonly Vector3[] colors = new Vector3[Enemies];
    private Mesh capsule;
    private LitMaterials? materials;
    private Material perObject;
    private int objectColorLocation;
    private Camera3D camera;

    private const int WarmUpFrames = 20;
    private const int CountedFrames = 60;

    [Params(LookShape.Capsule, LookShape.Box)]
    public LookShape Shape { get; set; }

    [GlobalSetup]
    public void OpenWindow()
    {
        BenchWindow.Open("Swarmfall crowd drawing");
        capsule = CrowdLayout.UploadMesh(Shape);
        camera = CrowdLayout.Camera();
        materials = new LitMaterials(Vector3.Zero);
        materials.SetViewPosition(camera.Position);
        perObject = CrowdLayout.LoadPerObjectMaterial(camera.Position);
        objectColorLocation = Raylib.GetShaderLocation(perObject.Shader, "objectColor");
        CrowdLayout.Place(models, colors, Shape);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Shape}: bytes allocated per frame after {WarmUpFrames} of warm-up, over {CountedFrames}: one draw per enemy {BytesPerFrame(OneDrawPerEnemy)}, instanced {BytesPerFrame(Instanced)}"));
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        Raylib.UnloadMesh(capsule);
        materials?.Dispose();
        Raylib.UnloadShader(perObject.Shader);
        BenchWindow.Close();
    }

    [Benchmark(Baseline = true)]
    public void OneDrawPerEnemy()
    {
        BeginFrame();
        for (var i = 0; i < Enemies; i++)
        {
            Raylib.SetShaderValue(perObject.Shader, objectColorLocation, colors[i], ShaderUniformDataType.Vec3);
            Raylib.DrawMesh(capsule, perObject, RenderSpace.ToRaylib(models[i]));
        }

        EndFrame();
    }

    [Benchmark]
    public void Instanced()
    {
        BeginFrame();
        batch.Clear();
        for (var i = 0; i < Enemies; i++)
        {
            batch.Add(models[i], colors[i]);
        }

        batch.Draw(capsule, materials!.Lit);
        EndFrame();
    }

    /// <summary>Clear and swap alone: what every frame costs before anything is drawn.</summary>
    [Benchmark]
    public void EmptyFrame()
    {
        BeginFrame();
        EndFrame();
    }

    private static double BytesPerFrame(Action frame)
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

    private void BeginFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WorldRenderer.Background);
        Raylib.BeginMode3D(camera);
    }

    private static void EndFrame()
    {
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
