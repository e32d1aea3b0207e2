/*
 * Drives the shell loop and a real engine together, one step per frame, to show what pausing stops
 * and how leaving a run ends it. Window keys go to the shell, which decides whether the engine
 * runs in that step; EngineRan tells the tests which happened. Arena boots a seeded run, RunFrames
 * and Play advance it, and Snapshot or a summary string captures the state to compare. Kill and
 * coin totals are static, so tests compare coins with a value read beforehand.
 */
using System.Numerics;
using Swarmfall.Desktop.Diagnostics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using static Swarmfall.Desktop.Tests.Shell.ShellKeys;

namespace Swarmfall.Desktop.Tests.Shell;

/// <summary>The pause menu over a real arena, driven frame by frame with no window.</summary>
public sealed class PauseTests
{
    private const float Frame = 1f / 60f;

    private static readonly InputFrame SteerRight = InputFrame.Keys(1f, 0f);

    [Fact]
    public void APausedRunStandsStillAndResumesAsIfThePauseHadNeverBeen()
    {
        // The same seeded run twice: once straight through, once with a long pause in the middle.
        var straight = Play(pauseAfter: null);
        // Pauses once 150 of the 600 engine frames have run. The compared text includes step and
        // real-time counts, so a pause that leaked into either would show.
        var paused = Play(pauseAfter: 150);

        Assert.Equal(straight, paused);
    }

    [Fact]
    public void WhilePausedNoClockRoutineOrStepMovesHoweverMuchRealTimePasses()
    {
        var (engine, loop) = Arena();
        RunFrames(engine, loop, 150);
        // Makes sure time was flowing at full rate before the pause; otherwise standing still
        // would prove nothing.
        Assert.Equal(1f, engine.Clock.TimeScale);
        var spawner = engine.World!.FindComponent<EnemySpawner>()!;
        loop.Step(Frame, SteerRight, Key("esc"));
        // Taken after the Esc step, so it holds the state the pause must preserve.
        var before = Snapshot(engine, spawner);

        // Frames of the longest duration the engine would take, with the pad and keys held.
        for (var i = 0; i < 300; i++)
        {
            // The held buttons are game input, while the window input is default, so the menu sees
            // no key and stays open. The steps add up to 300 seconds of offered time.
            Assert.True(loop.Step(1f, SteerRight with { AnyButtonPressed = true, ConfirmPressed = true, DigitPressed = 1 }, default));
            Assert.False(loop.EngineRan);
        }

        Assert.Equal(before, Snapshot(engine, spawner));

        // The frame that closes the menu does not run either; the next runs one frame's worth.
        loop.Step(Frame, SteerRight, Key("esc"));
        Assert.Equal(before, Snapshot(engine, spawner));
        loop.Step(Frame, SteerRight, default);
        // One frame of scaled time is all that may be added, with none of the paused time caught
        // up. The tolerance covers float rounding in the subtraction.
        Assert.Equal(engine.Clock.TimeScale * Frame, spawner.RunClock - before.RunClock, 1e-4f);
    }

    [Fact]
    public void QuitToMenuAsksThenEndsTheRunAsADeathThatPaysItsKillsAndTheMenuButtonLeaves()
    {
        var (engine, loop) = Arena();
        RunFrames(engine, loop, 30);
        // Set directly so the payment is known: 23 kills pay 4 coins below.
        UIManager.enemiesKilled = 23;
        var coins = Coins.coinAmount;
        var deathPanel = engine.World!.Roots.Single(e => e.Name == "Death Panel");

        // Up from the first row wraps to the last, Quit to menu, and confirming it opens the
        // question.
        foreach (var keys in Frames("esc up confirm"))
        {
            loop.Step(Frame, SteerRight, keys);
        }

        Assert.Equal(Overlay.EndRunQuestion, loop.Shell.Open);
        Assert.False(deathPanel.ActiveSelf);
        // The question opens on its second row, so one step up is needed to reach yes.
        loop.Step(Frame, SteerRight, Key("up"));
        Assert.True(loop.Step(Frame, SteerRight, Key("confirm")));

        Assert.Equal(Overlay.None, loop.Shell.Open);
        // Yes ends the run but stays in the arena, with the death panel showing; leaving is a
        // separate step.
        Assert.Equal(GameScenes.ArenaIndex, engine.World.BuildIndex);
        Assert.True(deathPanel.ActiveSelf);
        Assert.Equal(coins + 4, Coins.coinAmount);
        // The stored preference must match the static total, so the payment outlasts the process's
        // memory.
        Assert.Equal(coins + 4, engine.Preferences.GetInt(PreferenceKeys.CoinAmount));

        // Over now: Quit to menu leaves at once, with no second question and no second payment.
        RunFrames(engine, loop, 5);
        foreach (var keys in Frames("esc up confirm"))
        {
            loop.Step(Frame, SteerRight, keys);
        }

        // World is read again because the engine has moved to another scene.
        Assert.Equal(GameScenes.MenuIndex, engine.World!.BuildIndex);
        Assert.Equal(coins + 4, Coins.coinAmount);
    }

    [Theory]
    [InlineData(GameScenes.LaunchIndex, "esc")]
    [InlineData(GameScenes.MenuIndex, "esc up confirm")]
    public void EscQuitsFromTheLaunchSceneAndAfterAYesFromTheMenu(int scene, string keys)
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(scene);
        var loop = new ShellLoop(engine, new WindowShell(SettingsKeeper.InMemory()));
        var frames = Frames(keys).ToList();

        // ToList forces the steps to run here, once each and in order. For "esc up confirm" the
        // results are true, true, false: only the last key stops the loop.
        var stillRunning = frames.Select(f => loop.Step(Frame, default, f)).ToList();

        Assert.Equal([.. Enumerable.Repeat(true, frames.Count - 1), false], stillRunning);
    }

    private static (Engine Engine, ShellLoop Loop) Arena()
    {
        // The fixed seed makes two arenas play alike, which the comparison of paused and straight
        // runs depends on.
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = 7 });
        engine.Boot(GameScenes.ArenaIndex);
        return (engine, new ShellLoop(engine, new WindowShell(SettingsKeeper.InMemory())));
    }

    /// <summary>Engine frames steered right, the cards taken as they come.</summary>
    private static void RunFrames(Engine engine, ShellLoop loop, int count)
    {
        for (var i = 0; i < count; i++)
        {
            // The input is adjusted anew each frame, since a card offer can appear between steps.
            loop.Step(Frame, AutoPick.Adjust(engine, SteerRight), default);
        }
    }

    /// <summary>A run of 600 engine frames; <paramref name="pauseAfter"/> frames in, two minutes of pause.</summary>
    private static string Play(int? pauseAfter)
    {
        var (engine, loop) = Arena();
        var engineFrames = 0;
        // Counts frames the engine ran, not loop steps, so a paused run gets the same 600 as a
        // straight one.
        while (engineFrames < 600)
        {
            // Comparing with null is false, so a straight run never enters here, and clearing the
            // value below keeps the pause to one.
            if (engineFrames == pauseAfter)
            {
                loop.Step(Frame, SteerRight, Key("esc"));
                Assert.Equal(Overlay.Pause, loop.Shell.Open);
                // 120 * 60 steps of a sixtieth of a second make the two minutes.
                RunFrames(engine, loop, 120 * 60);
                loop.Step(Frame, SteerRight, Key("confirm"));
                pauseAfter = null;
            }

            loop.Step(Frame, AutoPick.Adjust(engine, SteerRight), default);
            engineFrames += loop.EngineRan ? 1 : 0;
        }

        var p = engine.World!.FindWithTag("Player")!.Position;
        var spawner = engine.World.FindComponent<EnemySpawner>()!;
        return $"player {p} enemies {SceneCensus.CountActive(engine.World, Pools.EnemyTag)} clock {spawner.RunClock} steps {engine.StepCount} real {engine.Clock.RealTicks}";
    }

    /// <summary>
    /// A tuple compares member by member, so one Equal call covers clocks, steps, tweens and the
    /// player's position, and a failure prints them all.
    /// </summary>
    private static (long FrameTicks, long Steps, long RealTicks, long Frames, float RunClock, Vector3 Player, int Tweens) Snapshot(Engine engine, EnemySpawner spawner) =>
        (engine.Clock.FrameTicks, engine.StepCount, engine.Clock.RealTicks, engine.Clock.FrameCount, spawner.RunClock,
            engine.World!.FindWithTag("Player")!.Position, engine.Tweens.Count);
}
