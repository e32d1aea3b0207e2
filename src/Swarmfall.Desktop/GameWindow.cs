using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swarmfall.Desktop.Audio;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

/// <summary>
/// The desktop window and its frame loop: read the devices, run one engine frame, draw the world,
/// then the UI. Esc or closing the window quits; F11 toggles borderless fullscreen; F3 the readout.
/// </summary>
public sealed class GameWindow
{
    public const string Title = "Swarmfall";

    /// <summary>
    /// The scene the game opens on: the launch scene, which leads on to the menu and the arena.
    /// Set it to <see cref="GameScenes.ArenaIndex"/> to open straight on a run.
    /// </summary>
    public const int StartScene = GameScenes.LaunchIndex;

    private const float FixedFrameSeconds = 1f / 60f;

    private readonly LaunchOptions options;
    private readonly PreferenceStore preferences;

    public GameWindow(LaunchOptions options, PreferenceStore preferences)
    {
        this.options = options;
        this.preferences = preferences;
    }

    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var software = OpenWindow();
        Raylib.SetExitKey(KeyboardKey.Null);
        if (!options.FixedStep)
        {
            // A scripted fixed-step run goes as fast as it can; play keeps to the monitor's rate.
            var refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            Raylib.SetTargetFPS(refresh > 0 ? refresh : 60);
        }

        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = preferences, LogEcho = Console.Error });
        var font = UiFont.Load(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        var renderer = new WorldRenderer(flushWhileDrawing: software);
        var audio = GameAudio.Open(Console.Error);
        Sounds.Sink = audio;
        try
        {
            engine.Boot(options.Arena ? GameScenes.ArenaIndex : StartScene);
            var times = new FrameTimes(options.Frames ?? 0);
            Loop(engine, renderer, font, times, audio);
            if (options.Frames is not null)
            {
                Console.WriteLine(times.Summary);
            }

            if (options.Report)
            {
                Console.WriteLine(PlayerReport(engine));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"enemies {SceneCensus.CountActive(engine.World, Pools.EnemyTag)}"));
            }
        }
        finally
        {
            audio.Dispose();
            renderer.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    /// <summary>
    /// Opens the window, multisampled as the options say; says whether the renderer is software.
    /// Multisampling is chosen before the window exists and the renderer is known only after, so
    /// in auto mode a hidden window without it asks first: shown on a software renderer, opened
    /// again with multisampling on a GPU.
    /// </summary>
    private bool OpenWindow()
    {
        var auto = options.Antialiasing == Antialiasing.Auto;
        var flags = ConfigFlags.ResizableWindow
            | (options.Antialiasing == Antialiasing.On ? ConfigFlags.Msaa4xHint : 0)
            | (auto ? ConfigFlags.HiddenWindow : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(1280, 720, Title);
        var software = GraphicsDevice.IsSoftware(GlDriver.Renderer());
        if (auto && software)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        }
        else if (auto)
        {
            Raylib.CloseWindow();
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(1280, 720, Title);
        }

        return software;
    }

    private void Loop(Engine engine, WorldRenderer renderer, UiFont font, FrameTimes times, GameAudio audio)
    {
        var crowd = options.Crowd is { } size ? new StartingCrowd(size) : null;
        var maxedWeapons = options.MaxWeapons ? new MaxedWeapons() : null;
        var earlyBoss = options.Boss ? new EarlyBoss() : null;
        var input = new DeviceInput();
        var readout = new FrameReadout();
        var text = new TextPainter(font.Font);
        var widgets = new WidgetRenderer(text);
        var worldTexts = new WorldTextRenderer(text);
        var framesRun = 0;
        var frameStart = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F11))
            {
                Raylib.ToggleBorderlessWindowed();
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F3))
            {
                readout.Toggle();
            }

            GameKeys.Handle(engine);

            var realSeconds = options.FixedStep ? FixedFrameSeconds : Raylib.GetFrameTime();
            var canvas = CanvasTransform.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var frame = input.Read(canvas, options.HeldKeys);
            engine.RunFrame(realSeconds, options.AutoPick ? AutoPick.Adjust(engine, frame) : frame);
            crowd?.PlaceWhenReady(engine);
            maxedWeapons?.ApplyWhenReady(engine);
            earlyBoss?.ApplyWhenReady(engine);
            audio.Update();
            readout.Record(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            Raylib.ClearBackground(WorldRenderer.Background);
            renderer.Draw(engine, realSeconds);
            if (renderer.HasCamera)
            {
                worldTexts.Draw(engine.Ui, renderer.Camera);
            }

            widgets.Draw(engine.Ui, canvas);
            CardHighlight.Draw(engine, canvas);
            readout.Draw(font.Font, canvas);

            framesRun++;
            var lastFrame = framesRun == options.Frames;
            if (lastFrame && options.ScreenshotPath is { } path)
            {
                ScreenCapture.Save(path);
            }

            Raylib.EndDrawing();

            // Each frame from the end of the last one: devices, game, drawing and the buffer swap.
            // Saving the screenshot is not part of a frame.
            var frameEnd = Stopwatch.GetTimestamp();
            if (!(lastFrame && options.ScreenshotPath is not null))
            {
                times.Record(Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds);
            }

            frameStart = frameEnd;
            if (lastFrame)
            {
                break;
            }
        }
    }

    private static string PlayerReport(Engine engine)
    {
        if (engine.World?.FindWithTag("Player") is not { } player)
        {
            return "player none";
        }

        var p = player.Position;
        return string.Create(CultureInfo.InvariantCulture, $"player {p.X:0.00} {p.Y:0.00} {p.Z:0.00}");
    }
}
