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

    private Mesh capsule;
    private CrowdPaths? paths;
    private Camera3D camera;

    [Params(LookShape.Capsule, LookShape.Box)]
    public LookShape Shape { get; set; }

    [GlobalSetup]
    public void OpenWindow()
    {
        BenchWindow.Open("Swarmfall crowd drawing");
        capsule = CrowdLayout.UploadMesh(Shape);
        camera = CrowdLayout.Camera();
        paths = new CrowdPaths(Enemies, Shape, camera);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Shape}: bytes allocated per frame after warm-up: one draw per enemy {CrowdPaths.BytesPerFrame(OneDrawPerEnemy)}, instanced {CrowdPaths.BytesPerFrame(Instanced)}"));
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        Raylib.UnloadMesh(capsule);
        paths?.Dispose();
        BenchWindow.Close();
    }

    [Benchmark(Baseline = true)]
    public void OneDrawPerEnemy()
    {
        BeginFrame();
        paths!.DrawOnePerEnemy(capsule);
        EndFrame();
    }

    [Benchmark]
    public void Instanced()
    {
        BeginFrame();
        paths!.DrawInstanced(capsule);
        EndFrame();
    }

    /// <summary>Clear and swap alone: what every frame costs before anything is drawn.</summary>
    [Benchmark]
    public void EmptyFrame()
    {
        BeginFrame();
        EndFrame();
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
