using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>
/// What the calls themselves cost: the same 2,000 enemies as <see cref="CrowdDrawBenchmarks"/>,
/// one instanced call against one DrawMesh call each, drawn into an 8 × 8 target so that filling
/// pixels costs next to nothing, and with the game's smallest meshes (the shadow square, 2
/// triangles, and the box, 12), so that transforming vertices costs little. An operation issues the draws and waits for the driver to finish them
/// (no buffer swap). Run under xvfb-run -a where there is no screen.
/// </summary>
[Config(typeof(DrawingConfig))]
public class DrawCallBenchmarks
{
    public const int Enemies = 2000;
    private const int TargetSize = 8;

    private Mesh mesh;
    private CrowdPaths? paths;
    private RenderTexture2D target;
    private Camera3D camera;

    [Params(CallMesh.Square, CallMesh.Box)]
    public CallMesh Shape { get; set; }

    [GlobalSetup]
    public void OpenWindow()
    {
        BenchWindow.Open("Swarmfall draw calls");
        mesh = Shape == CallMesh.Box ? CrowdLayout.UploadMesh(LookShape.Box) : UploadSquare();
        camera = CrowdLayout.Camera();
        paths = new CrowdPaths(Enemies, LookShape.Box, camera);
        target = Raylib.LoadRenderTexture(TargetSize, TargetSize);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Shape} calls on \"{GlDriver.Renderer()}\": bytes allocated per frame after warm-up: one draw per enemy {CrowdPaths.BytesPerFrame(OneDrawPerEnemy)}, instanced {CrowdPaths.BytesPerFrame(Instanced)}"));
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadMesh(mesh);
        paths?.Dispose();
        BenchWindow.Close();
    }

    [Benchmark(Baseline = true)]
    public void OneDrawPerEnemy()
    {
        Begin();
        paths!.DrawOnePerEnemy(mesh);
        End();
    }

    [Benchmark]
    public void Instanced()
    {
        Begin();
        paths!.DrawInstanced(mesh);
        End();
    }

    /// <summary>Clearing the target and waiting for the driver alone.</summary>
    [Benchmark]
    public void NothingDrawn()
    {
        Begin();
        End();
    }

    private static Mesh UploadSquare()
    {
        var builder = new MeshBuilder();
        ShapeGeometry.BuildFlatSquare(builder);
        return builder.Upload();
    }

    private void Begin()
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(WorldRenderer.Background);
        Raylib.BeginMode3D(camera);
    }

    private static void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
        GlDriver.FinishCommands();
    }
}
