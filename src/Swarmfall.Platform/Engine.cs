using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Randomness;
using Swarmfall.Platform.Replays;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.Time;
using Swarmfall.Platform.Tweens;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform;

/// <summary>
/// The engine layer: one loaded scene and the services it runs on. A frame runs, in order:
/// 1 input; 2 pending start hooks; 3 physics steps (start hooks, step hooks, integration, pushes,
/// volume events); 4 UI presses, then frame ticks; 5 due routines and delayed calls, then routines
/// waiting for a frame; 6 tweens; 7 late frame ticks; 8 deferred destroys and a scene switch.
/// Everything runs on the caller's thread; the front end draws after <see cref="RunFrame"/>.
/// </summary>
public sealed class Engine
{
    private readonly bool keepsStepPositions;

    /// <summary>Tolerance for the step accumulator, so float frame durations do not lose a step.</summary>
    private const long StepTolerance = 1000;

    private readonly IReadOnlyList<SceneDefinition> scenes;
    private double frameScaledTicks;
    private double realTicks;
    private int pendingLoad = -1;
    private SceneLoad? pendingAsync;

    public Engine(EngineOptions options)
    {
        scenes = options.Scenes;
        Random = new GameRandom(options.Seed);
        Preferences = options.Preferences ?? PreferenceStore.InMemory();
        Log = new DevLog { Echo = options.LogEcho };
        keepsStepPositions = options.KeepsStepPositions;
        Scheduler = new Scheduler(Clock);
        if (Preferences.TakeLoadReport() is { } report)
        {
            Log.Warn(report);
        }
    }

    public GameClock Clock { get; } = new();

    public InputState Input { get; } = new();

    public DevLog Log { get; }

    public GameRandom Random { get; }

    public PreferenceStore Preferences { get; }

    public PhysicsWorld Physics { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public UiSystem Ui { get; } = new();

    public Feedback Feedback { get; } = new();

    /// <summary>The loaded scene, or null before the first load.</summary>
    public World? World { get; private set; }

    public int SceneCount => scenes.Count;

    /// <summary>
    /// How far the frame's scaled time has run past the latest physics step, as a share of a step
    /// (0 to 1): the front end draws moving objects that far between their last two step positions.
    /// </summary>
    public float StepFraction =>
        Math.Clamp((Clock.FrameTicks - Clock.StepTicksNow) / (float)GameClock.StepTicks, 0f, 1f);

    /// <summary>Physics steps run so far.</summary>
    public long StepCount { get; private set; }

    /// <summary>Hears every frame's arguments and every scene switch (a replay recorder), or null.</summary>
    public IFrameListener? Listener { get; set; }

    internal Lifecycle Lifecycle { get; } = new();

    internal Scheduler Scheduler { get; }

    /// <summary>Builds a scene at once, outside any frame (used to boot).</summary>
    public void Boot(int buildIndex) => SwitchTo(buildIndex);

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingLoad = buildIndex;
    }

    /// <summary>Starts an asynchronous load: progress up to 0.9 over a few frames, then the switch.</summary>
    public SceneLoad LoadSceneAsync(int buildIndex)
    {
        CheckIndex(buildIndex);
        pendingAsync = new SceneLoad(buildIndex);
        return pendingAsync;
    }

    public void RunFrame(float realSeconds, in InputFrame input)
    {
        Listener?.FrameStarting(realSeconds, input);
        var real = Math.Clamp(float.IsFinite(realSeconds) ? realSeconds : 0f, 0f, GameClock.MaxFrameSeconds);
        var scaled = real * Clock.TimeScale;
        Clock.UnscaledDeltaTime = real;
        Clock.FrameDeltaTime = scaled;
        // Whole microseconds, so frames of exactly 0.02 s run exactly one step each.
        var frameTicks = GameClock.ToTicks(real);
        realTicks += frameTicks;
        frameScaledTicks += frameTicks * (double)Clock.TimeScale;
        Clock.RealTicks = (long)Math.Round(realTicks);
        Clock.FrameTicks = (long)Math.Round(frameScaledTicks);
        Feedback.RealNow = Clock.RealTime;

        // 1. Input.
        Input.Apply(input);
        Ui.ReadInput(Input);

        // 2. Start hooks scheduled since the last frame.
        Lifecycle.RunPendingStarts();

        // 3. Physics steps.
        RunSteps();

        // 4. Presses, then frame ticks; waits scheduled here count from the frame's time.
        Lifecycle.RunPendingStarts();
        Ui.DeliverPresses();
        Lifecycle.Frame.Walk(static c => c.OnFrame());

        // 5. Routines and delayed calls.
        Scheduler.RunDue();

        // 6. Tweens.
        Tweens.Advance(scaled);

        // 7. Late ticks.
        Lifecycle.LateFrame.Walk(static c => c.OnLateFrame());

        // 8. Deferred destroys and scene switches.
        World?.FlushDestroyed();
        AdvanceSceneLoads();
        if (Preferences.TakeSaveReport() is { } saveReport)
        {
            Log.Warn(saveReport);
        }

        Clock.FrameCount++;
    }

    /// <summary>Where the clocks stand now.</summary>
    public EngineTime CaptureTime() => new(
        frameScaledTicks, realTicks, Clock.FrameTicks, Clock.StepTicksNow, Clock.RealTicks, Clock.FrameCount, StepCount, Clock.TimeScale);

    /// <summary>Sets the clocks where another engine's stood (see <see cref="CaptureTime"/>); call it before booting.</summary>
    public void RestoreTime(in EngineTime time)
    {
        frameScaledTicks = time.FrameScaledTicks;
        realTicks = time.RealTicksExact;
        Clock.FrameTicks = time.FrameTicks;
        Clock.StepTicksNow = time.StepTicksNow;
        Clock.RealTicks = time.RealTicks;
        Clock.FrameCount = time.FrameCount;
        Clock.TimeScale = time.TimeScale;
        StepCount = time.StepCount;
        Feedback.RealNow = Clock.RealTime;
    }

    private void RunSteps()
    {
        var steps = 0;
        while (steps < GameClock.MaxStepsPerFrame
               && Clock.FrameTicks - (Clock.StepTicksNow + GameClock.StepTicks) >= -StepTolerance)
        {
            Clock.StepTicksNow += GameClock.StepTicks;
            Clock.InPhysicsStep = true;
            try
            {
                NoteRoots(start: true);
                Lifecycle.RunPendingStarts();
                Lifecycle.PhysicsStep.Walk(static c => c.OnPhysicsStep());
                Physics.Step();
                NoteRoots(start: false);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }

            StepCount++;
            steps++;
        }
    }

    /// <summary>Notes where every root stands as a step begins or ends, for drawing in between.</summary>
    private void NoteRoots(bool start)
    {
        if (!keepsStepPositions || World is not { } world)
        {
            return;
        }

        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (start)
            {
                roots[i].NoteStepStart();
            }
            else
            {
                roots[i].NoteStepEnd();
            }
        }
    }

    private void AdvanceSceneLoads()
    {
        if (pendingAsync is { } load)
        {
            if (load.FramesPrepared < SceneLoad.PreparationFrames)
            {
                load.FramesPrepared++;
                load.Progress = 0.9f * load.FramesPrepared / SceneLoad.PreparationFrames;
            }
            else
            {
                pendingAsync = null;
                pendingLoad = -1;
                SwitchTo(load.BuildIndex);
                load.Progress = 1f;
                load.IsDone = true;
                return;
            }
        }

        if (pendingLoad >= 0)
        {
            var index = pendingLoad;
            pendingLoad = -1;
            pendingAsync = null;
            SwitchTo(index);
        }
    }

    private void SwitchTo(int buildIndex)
    {
        CheckIndex(buildIndex);
        World?.DestroyAll();
        Lifecycle.Clear();
        Scheduler.Clear();
        Tweens.Clear();
        Physics.Clear();
        Ui.Clear();

        Listener?.SceneSwitching(buildIndex, CaptureTime());
        var definition = scenes[buildIndex];
        var world = new World(this, buildIndex, definition.Name) { Building = true };
        World = world;
        definition.Build(world);
        world.FinishBuild();
    }

    private void CheckIndex(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= scenes.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");
        }
    }
}
