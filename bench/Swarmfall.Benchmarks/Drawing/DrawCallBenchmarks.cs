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
    private const int WarmUpFrames = 20;
    private const int CountedFrames = 60;

    private readonly InstanceBatch batch = new();
    private readonly Matrix4x4[] models = new Matrix4x4[Enemies];
    private readonly Vector3[] colors = new Vector3[Enemies];
    private Mesh mesh;
    private LitMaterials? materials;
    private Material perObject;
    private int objectColorLocation;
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
        materials = new LitMaterials(Vector3.Zero);
        materials.SetViewPosition(camera.Position);
        perObject = CrowdLayout.LoadPerObjectMaterial(camera.Position);
        objectColorLocation = Raylib.GetShaderLocation(perObject.Shader, "objectColor");
        target = Raylib.LoadRenderTexture(TargetSize, TargetSize);
        CrowdLayout.Place(models, colors, LookShape.Box);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// {Shape} calls on \"{GlDriver.Renderer()}\": bytes allocated per frame after {WarmUpFrames} of warm-up, over {CountedFrames}: one draw per enemy {BytesPerFrame(OneDrawPerEnemy)}, instanced {BytesPerFrame(Instanced)}"));
    }

    [GlobalCleanup]
    public void CloseWindow()
    {
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadMesh(mesh);
        materials?.Dispose();
        Raylib.UnloadShader(perObject.Shader);
        BenchWindow.Close();
    }

    [Benchmark(Baseline = true)]
    public void OneDrawPerEnemy()
    {
        Begin();
        for (var i = 0; i < Enemies; i++)
        {
            Raylib.SetShaderValue(perObject.Shader, objectColorLocation, colors[i], ShaderUniformDataType.Vec3);
            Raylib.DrawMesh(mesh, perObject, RenderSpace.ToRaylib(models[i]));
        }

        End();
    }

    [Benchmark]
    public void Instanced()
    {
        Begin();
        batch.Clear();
        for (var i = 0; i < Enemies; i++)
        {
            batch.Add(models[i], colors[i]);
        }

        batch.Draw(mesh, materials!.Lit);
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
