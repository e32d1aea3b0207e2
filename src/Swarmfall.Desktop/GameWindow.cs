using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Swarmfall.Desktop.Audio;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Packaging;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Replay;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Replays;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

/// <summary>
/// The desktop window and its frame loop: read the devices, let the overlays (pause, settings, the
/// quit question) take their keys, run one engine frame unless an overlay holds the scene still,
/// draw the world, the UI, then the overlay. Closing the window quits.
/// </summary>
public sealed class GameWindow
{
    public const string Title = WindowControl.Title;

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
        var settings = SettingsKeeper.Open(SaveFiles.Settings(options, preferences.FilePath ?? PreferenceStore.DefaultPath()));
        var window = new WindowControl(scripted: options.FixedStep);
        var software = window.Open(options.Antialiasing, settings.Current);
        WindowIcon.Apply();
        settings.Changed += window.Apply;

        var audio = GameAudio.Open(Console.Error);
        audio.SetVolumes(settings.Current.MasterGain, settings.Current.EffectsGain, settings.Current.MusicGain);
        settings.Changed += changed => audio.SetVolumes(changed.MasterGain, changed.EffectsGain, changed.MusicGain);
        Sounds.Sink = audio;

        using var character = new CharacterMemory(settings);
        var engine = WindowEngine.Create(options, preferences, Console.Error);
        var recording = Recordable(options) ? new RunRecording(engine, preferences.FilePath ?? PreferenceStore.DefaultPath(), Console.Out, () => DateTime.UtcNow) : null;
        var ui = new UiDrawing(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        var renderer = new WorldRenderer(flushWhileDrawing: software);
        try
        {
            engine.Boot(options.Arena ? GameScenes.ArenaIndex : StartScene);
            var times = new FrameTimes(options.Frames ?? 0);
            var allocations = new FrameAllocations();
            Loop(engine, new ShellLoop(engine, new WindowShell(settings)) { Recorder = recording?.Recorder }, renderer, ui, times, allocations, audio, recording);
            if (options.Frames is not null)
            {
                Console.WriteLine(times.Report);
                Console.WriteLine(allocations.Report);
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
            ui.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    private void Loop(Engine engine, ShellLoop loop, WorldRenderer renderer, UiDrawing ui, FrameTimes times, FrameAllocations allocations, GameAudio audio, RunRecording? recording)
    {
        var crowd = options.Crowd is { } size ? new StartingCrowd(size) : null;
        var maxedWeapons = options.MaxWeapons ? new MaxedWeapons() : null;
        var earlyBoss = options.Boss ? new EarlyBoss() : null;
        var death = options.Die ? new ScriptedDeath() : null;
        var designLoad = options.Scenario is DesignLoad.Name ? new DesignLoad(options.Crowd ?? DesignLoad.Crowd) : null;
        var scriptedKeys = new ScriptedKeys(options.EscapeAt, options.SettingsAt);
        var controls = new ControlReader(new RaylibKeyboard(), Gamepad());
        var input = new DeviceInput();
        var devices = new ShellDevices();
        var overlays = new OverlayRenderer();
        var readout = new FrameReadout();
        var shell = loop.Shell;
        var settings = shell.Settings;
        var framesRun = 0;
        var frameStart = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose())
        {
            var canvas = CanvasTransform.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            ui.FitTo(canvas);

            var realSeconds = options.FixedStep ? FixedFrameSeconds : FrameLength.Quantised(Raylib.GetFrameTime());
            var bound = controls.Read(settings.Current.Controls, input.MouseUsed());

            // A scripted run may sit behind other windows; only play pauses when the window loses focus.
            var keys = scriptedKeys.Apply(framesRun + 1, devices.Read(canvas, watchFocus: options.Frames is null, bound, realSeconds));
            var held = designLoad is not null && InSteerableRun(engine) ? DesignLoad.Heading(engine) : options.HeldKeys;
            // Input and frame lengths rounded to the steps a replay keeps in a byte or two (see InputRounding).
            var frame = InputRounding.Apply(input.Read(canvas, bound, held, shell.Open == Overlay.None && InSteerableRun(engine)));
            if (shell.Open == Overlay.None)
            {
                GameKeys.Handle(engine, bound, options.Developer, recording?.Recorder);
            }

            recording?.KeepDate();
            allocations.GameBegins();
            if (!loop.Step(realSeconds, options.AutoPick ? AutoPick.Adjust(engine, frame) : frame, keys))
            {
                break;
            }

            if (loop.EngineRan)
            {
                crowd?.PlaceWhenReady(engine);
                maxedWeapons?.ApplyWhenReady(engine);
                earlyBoss?.ApplyWhenReady(engine);
                death?.ApplyWhenReady(engine);
                designLoad?.KeepUp(engine);
                recording?.AfterFrame(engine);
            }

            allocations.GameEnds();

            // A paused run is silent; the menu's music plays on behind its settings.
            audio.SetPaused(shell.Open != Overlay.None && engine.World?.BuildIndex == GameScenes.ArenaIndex);
            audio.Update(engine.World);

            if (settings.TakeReport() is { } report)
            {
                engine.Log.Warn(report);
            }

            var current = settings.Current;
            readout.Visible = current.FrameReadout;
            CameraShake.Enabled = current.ScreenShake;
            ui.WorldTexts.ShowDamageNumbers = current.DamageNumbers;
            readout.Record(Raylib.GetFrameTime());

            Raylib.BeginDrawing();
            Raylib.ClearBackground(WorldRenderer.Background);

            // A frozen scene draws as it stood: no real time passes for its camera shake either.
            renderer.Draw(engine, loop.EngineRan ? realSeconds : 0f);
            if (renderer.HasCamera)
            {
                ui.WorldTexts.Draw(engine.Ui, renderer.Camera);
            }

            ui.Widgets.Draw(engine, canvas);
            FocusHighlight.Draw(engine, canvas, bound.Device);
            if (shell.Open == Overlay.None && ShellLoop.MenuButtonShown(engine))
            {
                overlays.DrawSettingsButton(ui.Font.Font, canvas, keys.Pointer);
            }

            overlays.Draw(shell, ui.Font.Font, canvas);
            readout.Draw(ui.Font.Font, canvas);

            framesRun++;
            var lastFrame = framesRun == options.Frames;
            if (lastFrame && options.ScreenshotPath is { } path)
            {
                allocations.Record();
                ScreenCapture.Save(path);
            }

            Raylib.EndDrawing();
            if (!(lastFrame && options.ScreenshotPath is not null))
            {
                allocations.Record();
            }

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

    /// <summary>The pad the player holds, or the script of <c>--pad-script</c>, checked when the options were read.</summary>
    private IGamepad Gamepad() => options.PadScriptPath is { } script
        ? ScriptedGamepad.Parse(File.ReadLines(script), out _) ?? throw new InvalidOperationException("The pad script was checked as the options were read.")
        : new RaylibGamepad();

    /// <summary>Runs are recorded unless a developer option reaches into them from outside their input.</summary>
    private static bool Recordable(LaunchOptions options) =>
        options is { Crowd: null, Scenario: null, MaxWeapons: false, Boss: false, Die: false, Developer: false };

    /// <summary>A run is in play in the arena with no cards to point at.</summary>
    private static bool InSteerableRun(Engine engine) =>
        engine.World is { BuildIndex: GameScenes.ArenaIndex } world
        && world.FindComponent<AugmentChooser>() is not { OfferedCards.Count: > 0 };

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
