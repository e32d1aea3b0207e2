using System.Diagnostics;
using Raylib_cs;
using Swarmfall.Desktop.Audio;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Desktop.Replay;
using Swarmfall.Desktop.Shell;
using Swarmfall.Desktop.Ui;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Replays;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop;

/// <summary>
/// The window's frame, in four steps: <see cref="ReadInput"/> reads the devices into the frame's
/// input (every key that changes the game is part of it, so the engine meets it in its own frame
/// like the stick and the cards' keys), <see cref="RunEngineFrame"/> lets the overlays take their
/// keys and runs one engine frame unless an overlay holds the scene still, with the scripted
/// run's hooks after it; <see cref="ApplySettings"/> hands the settings to the parts that read
/// them; <see cref="Draw"/> draws the world, the UI and the overlays.
/// </summary>
public sealed class WindowLoop
{
    private const float FixedFrameSeconds = 1f / 60f;

    private readonly LaunchOptions options;
    private readonly Engine engine;
    private readonly ShellLoop loop;
    private readonly WorldRenderer renderer;
    private readonly UiDrawing ui;
    private readonly GameAudio audio;
    private readonly RunRecording? recording;
    private readonly ScriptedRun scripted;
    private readonly ControlReader controls;
    private readonly DeviceInput input;
    private readonly ShellDevices devices = new();
    private readonly OverlayRenderer overlays = new();
    private readonly FrameReadout readout = new();
    private readonly FramePresenter presenter;
    private ControlBindings? hintedControls;

    /// <param name="frameCapSeconds">The shortest a frame may last, read each frame (0 for no cap).</param>
    public WindowLoop(LaunchOptions options, Engine engine, ShellLoop loop, WorldRenderer renderer, UiDrawing ui, GameAudio audio, RunRecording? recording, IGamepad gamepad, RawMouseButtons? mouseButtons, Func<double> frameCapSeconds)
    {
        input = new DeviceInput(mouseButtons);
        presenter = new FramePresenter(frameCapSeconds);
        this.options = options;
        this.engine = engine;
        this.loop = loop;
        this.renderer = renderer;
        this.ui = ui;
        this.audio = audio;
        this.recording = recording;
        scripted = new ScriptedRun(options);
        controls = new ControlReader(new RaylibKeyboard(), gamepad);
    }

    public FrameTimes Times { get; private set; } = new(0);

    public FrameAllocations Allocations { get; private set; } = new();

    public PartTimes Parts { get; private set; } = new(PartTiming.Off);

    private WindowShell Shell => loop.Shell;

    /// <summary>
    /// Frames until the window closes, or as many as <c>--frames</c> asks for. Unless frames have
    /// time to spare under the cap, each frame's game step and gathering of the scene run before
    /// the frame drawn last is shown, while its pixels are still being filled in (see
    /// <see cref="FramePresenter"/>); the devices are read as soon as a frame is drawn.
    /// </summary>
    public void Run()
    {
        Times = new FrameTimes(options.Frames ?? 0);
        Allocations = new FrameAllocations();
        Parts = new PartTimes(options.Frames is null ? PartTiming.Off : options.TimeParts);
        renderer.Parts = Parts;
        var framesRun = 0;
        var frameStart = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose())
        {
            Parts.BeginFrame();
            var frame = ReadInput(framesRun + 1);
            if (!RunEngineFrame(frame))
            {
                break;
            }

            ApplySettings();
            Parts.End(FramePart.Game);

            // A frozen scene draws as it stood: no real time passes for its camera shake either.
            renderer.Prepare(engine, loop.EngineRan ? frame.RealSeconds : 0f);
            Parts.End(FramePart.Collect);
            presenter.Show();
            Parts.End(FramePart.Swap);
            framesRun++;
            var lastFrame = framesRun == options.Frames;
            var screenshot = lastFrame ? options.ScreenshotPath : null;
            Draw(frame, screenshot);

            // Each frame from the end of the last one: devices, game, drawing and showing the
            // frame before. Saving the screenshot is not part of a frame.
            var frameEnd = Stopwatch.GetTimestamp();
            if (screenshot is null)
            {
                Times.Record(Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalMilliseconds);
            }

            frameStart = frameEnd;
            if (lastFrame)
            {
                break;
            }
        }

        presenter.Show();
    }

    /// <summary>The devices as this frame found them: the game's input, the overlays' keys and the frame's length.</summary>
    private WindowFrame ReadInput(int frameNumber)
    {
        var canvas = CanvasTransform.ForWindow(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        ui.FitTo(canvas);

        var realSeconds = options.FixedStep ? FixedFrameSeconds : FrameLength.Quantised(presenter.LastFrameSeconds);
        input.ReadButton();
        var bound = controls.Read(Shell.Settings.Current.Controls, input.MouseUsed());

        // A scripted run may sit behind other windows; only play pauses when the window loses focus.
        var keys = scripted.Keys.Apply(frameNumber, devices.Read(canvas, watchFocus: options.Frames is null, bound, realSeconds, input.Clicked, input.Released));
        var held = scripted.DesignLoad is not null && InSteerableRun(engine) ? DesignLoad.Heading(engine) : options.HeldKeys;
        var game = input.Read(canvas, bound, held, Shell.Open == Overlay.None && InSteerableRun(engine));
        if (options.Developer)
        {
            game = game with { DeveloperPanelPressed = Raylib.IsKeyPressed(KeyboardKey.F8) };
        }

        // Input and frame lengths rounded to the steps a replay keeps in a byte or two (see InputRounding).
        return new WindowFrame(canvas, realSeconds, bound, keys, InputRounding.Apply(game));
    }

    /// <summary>The overlays' keys, then the engine's frame and the scripted run's hooks; false when the window should close.</summary>
    private bool RunEngineFrame(in WindowFrame frame)
    {
        recording?.KeepDate();
        Allocations.GameBegins();
        if (!loop.Step(frame.RealSeconds, options.AutoPick ? AutoPick.Adjust(engine, frame.Game) : frame.Game, frame.Keys))
        {
            return false;
        }

        if (loop.EngineRan)
        {
            scripted.AfterFrame(engine);
            recording?.AfterFrame(engine);
        }

        Allocations.GameEnds();

        // A paused run is silent; the menu's music plays on behind its settings.
        audio.SetPaused(Shell.Open != Overlay.None && engine.World?.BuildIndex == GameScenes.ArenaIndex);
        audio.Update(engine.World);
        return true;
    }

    private void ApplySettings()
    {
        var settings = Shell.Settings;
        if (settings.TakeReport() is { } report)
        {
            engine.Log.Warn(report);
        }

        var current = settings.Current;
        if (!ReferenceEquals(current.Controls, hintedControls))
        {
            hintedControls = current.Controls;
            SteerHint.Keys = SteerKeys.Of(current.Controls);
        }

        readout.Visible = current.FrameReadout;
        CameraShake.Enabled = current.ScreenShake;
        renderer.Style = LookStyle.Of(current);
        engine.Ui.Scale = current.UiScaleFactor;
        ui.WorldTexts.ShowDamageNumbers = current.DamageNumbers;
        ui.WorldTexts.Vision = current.ColorVision;
        readout.Record(presenter.LastFrameSeconds);
    }

    /// <param name="screenshot">Where to save this frame as a PNG, or null.</param>
    private void Draw(in WindowFrame frame, string? screenshot)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(WorldRenderer.Background);
        renderer.Draw();
        if (renderer.HasCamera)
        {
            ui.WorldTexts.Draw(engine.Ui, renderer.Camera);
        }

        Parts.End(FramePart.WorldText);

        ui.Widgets.Draw(engine, frame.Canvas, renderer);
        FocusHighlight.Draw(engine, frame.Canvas);
        if (Shell.Open == Overlay.None && ShellLoop.MenuButtonShown(engine))
        {
            overlays.DrawSettingsButton(ui.Font.Font, frame.Canvas, frame.Keys.Pointer);
        }

        overlays.Draw(Shell, ui.Font.Font, frame.Canvas);
        readout.Draw(ui.Font.Font, frame.Canvas);

        // The frame's allocations end before the screenshot, which is no part of play.
        Parts.End(FramePart.Ui);
        Allocations.Record();
        if (screenshot is not null)
        {
            ScreenCapture.Save(screenshot);
        }

        presenter.Drawn();
    }

    /// <summary>A run is in play in the arena with no cards to point at.</summary>
    private static bool InSteerableRun(Engine engine) =>
        engine.World is { BuildIndex: GameScenes.ArenaIndex } world
        && world.FindComponent<AugmentChooser>() is not { OfferedCards.Count: > 0 };
}
