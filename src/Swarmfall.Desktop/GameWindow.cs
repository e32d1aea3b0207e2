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
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Records;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop;

/// <summary>
/// The desktop window: opens it with the settings, the sound, the engine and the drawing, runs its
/// frames (<see cref="WindowLoop"/>) until it closes, and prints what a scripted run asks for.
/// </summary>
public sealed class GameWindow
{
    public const string Title = WindowControl.Title;

    /// <summary>
    /// The scene the game opens on: the launch scene, which leads on to the menu and the arena.
    /// Set it to <see cref="GameScenes.ArenaIndex"/> to open straight on a run.
    /// </summary>
    public const int StartScene = GameScenes.LaunchIndex;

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
        // A run a developer option reaches into is neither recorded nor paid; the records are still read for the menu.
        var recordable = !options.ReachesIntoRuns;
        var recording = new RunRecording(engine, preferences.FilePath ?? PreferenceStore.DefaultPath(), Console.Out, () => DateTime.UtcNow, recordRuns: recordable);
        var ui = new UiDrawing(Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans.ttf"));
        var traced = options.RoundShapes switch { RoundShapeDrawing.Meshes => false, RoundShapeDrawing.Traced => true, _ => (bool?)null };
        var renderer = new WorldRenderer(softwareRenderer: software, traceRoundShapes: traced);
        var mouseButtons = RawMouseButtons.TryOpen();
        try
        {
            engine.Boot(options.Arena ? GameScenes.ArenaIndex : StartScene);
            var windowShell = new WindowShell(settings) { HintPending = ShowsHint(options, recordable, settings.Current) };
            var shell = new ShellLoop(engine, windowShell) { Recorder = recordable ? recording.Recorder : null };
            var loop = new WindowLoop(options, engine, shell, renderer, ui, audio, recording, Gamepad(), mouseButtons, () => window.FrameCapSeconds);
            loop.Run();
            if (options.Frames is not null)
            {
                Console.WriteLine(loop.Times.Report);
                Console.WriteLine(loop.Allocations.Report);
                if (loop.Parts.On)
                {
                    Console.WriteLine(loop.Parts.Report);
                }
            }

            if (options.Report)
            {
                Console.WriteLine(PlayerReport(engine));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"enemies {SceneCensus.CountActive(engine.World, Pools.EnemyTag)}"));
            }
        }
        finally
        {
            mouseButtons?.Dispose();
            audio.Dispose();
            renderer.Dispose();
            ui.Dispose();
            Raylib.CloseWindow();
        }

        return 0;
    }

    /// <summary>The pad the player holds, or the script of <c>--pad-script</c>, checked when the options were read.</summary>
    private IGamepad Gamepad() => options.PadScriptPath is { } script
        ? ScriptedGamepad.Load(script, out _) ?? throw new InvalidOperationException("The pad script was checked as the options were read.")
        : new RaylibGamepad();

    /// <summary>
    /// The how-to-play hint opens over the first run of a new save (one with no runs in its
    /// history), once; never over a scripted or a developer's run.
    /// </summary>
    private static bool ShowsHint(LaunchOptions options, bool recordable, GameSettings settings) =>
        recordable && !settings.HintShown && RecordsShown.History.Runs.Count == 0
        && options is { Frames: null, AutoPick: false, HeldKeys: null, PadScriptPath: null, EscapeAt: null, SettingsAt: null };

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
