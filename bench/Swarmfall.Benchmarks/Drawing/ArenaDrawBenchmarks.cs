using System.Globalization;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.UI;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>
/// The game's own drawing of a full arena: 500 enemies, a few dozen of them hit or dying, so
/// damage numbers and particle bursts are on screen. The scene is held still (no engine frames
/// between draws), so each operation draws the same frame: world, world texts, swap. The setup
/// also counts the bytes the drawing allocates on this thread over many frames after warm-up.
/// </summary>
[Config(typeof(DrawingConfig))]
public class ArenaDrawBenchmarks
{
    private const int WarmUpFrames = 60;
    private const int CountedFrames = 300;
    private const float FrameSeconds = 1f / 60f;

    private Engine? engine;
    private WorldRenderer? renderer;
    private UiFont? font;
    private WorldTextRenderer? worldTexts;

    [GlobalSetup]
    public void OpenArena()
    {
        BenchWindow.Open("Swarmfall arena drawing");
        engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.ArenaIndex);
        new StartingCrowd(StartingCrowd.MaxSize).PlaceWhenReady(engine);
        var host = new HeadlessHost(engine, FrameSeconds);
        host.RunFrames(30);
        HitTheNearest(engine, 45);

        // A tenth of a second on: bursts and numbers are under way, none finished.
        host.RunFrames(6);

        font = UiFont.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        renderer = new WorldRenderer(softwareRenderer: GraphicsDevice.IsSoftware(GlDriver.Renderer()));
        worldTexts = new WorldTextRenderer(font.World);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            DrawArenaFrame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < CountedFrames; i++)
        {
            DrawArenaFrame();
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// arena drawing: {bytes} bytes allocated over {CountedFrames} frames after {WarmUpFrames} of warm-up ({(double)bytes / CountedFrames:0.##} per frame); {Describe(engine)}"));
    }

    [GlobalCleanup]
    public void CloseArena()
    {
        renderer?.Dispose();
        font?.Dispose();
        BenchWindow.Close();
    }

    [Benchmark]
    public void DrawArenaFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WorldRenderer.Background);
        renderer!.Prepare(engine!, FrameSeconds);
        renderer.Draw();
        if (renderer.HasCamera)
        {
            worldTexts!.Draw(engine!.Ui, renderer.Camera);
        }

        Raylib.EndDrawing();
    }

    // Every third hit kills, for a burst; the rest leave a number, every other one critical.
    private static void HitTheNearest(Engine engine, int count)
    {
        var player = engine.World!.FindWithTag("Player")!.Position;
        var enemies = new List<Enemy>();
        foreach (var root in engine.World.Roots)
        {
            root.GetAllInChildren(enemies);
        }

        enemies.Sort((a, b) => (a.Entity.Position - player).LengthSquared().CompareTo((b.Entity.Position - player).LengthSquared()));
        for (var i = 0; i < Math.Min(count, enemies.Count); i++)
        {
            var kills = i % 3 == 0;
            enemies[i].TakeDamage(kills ? 100_000 : 3 + i, !kills && i % 2 == 1);
        }
    }

    private static string Describe(Engine engine)
    {
        var bursts = new List<ParticleBurst>();
        var enemies = 0;
        foreach (var root in engine.World!.Roots)
        {
            root.GetAllInChildren(bursts);
            enemies += root.Get<Enemy>() is { isAlive: true } ? 1 : 0;
        }

        var texts = new List<WorldText>();
        engine.Ui.CollectWorldTexts(texts);
        return string.Create(CultureInfo.InvariantCulture,
            $"{enemies} enemies alive, {bursts.Count(b => b.IsPlaying)} bursts playing, {texts.Count} damage numbers shown");
    }
}
