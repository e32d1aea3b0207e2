using Raylib_cs;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;
using Swarmfall.Desktop.Shell;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>
/// The window's frame with no window: the keyboard and the pad read through the bindings, the
/// shell's overlays and the engine, as <c>WindowLoop</c> runs them, at 60 frames a second.
/// </summary>
public sealed class PadRig
{
    public const float Frame = 1f / 60f;

    public PadRig(int scene, ulong seed = 11)
    {
        Engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Seed = seed });
        Engine.Boot(scene);
        Loop = new ShellLoop(Engine, new WindowShell(Settings));
        Reader = new ControlReader(Keyboard, Pad);
    }

    public SettingsKeeper Settings { get; } = SettingsKeeper.InMemory();

    public FakeKeyboard Keyboard { get; } = new();

    public FakeGamepad Pad { get; } = new();

    public Engine Engine { get; }

    public ShellLoop Loop { get; }

    public ControlReader Reader { get; }

    public WindowShell Shell => Loop.Shell;

    public int Scene => Engine.World?.BuildIndex ?? -1;

    public void Step()
    {
        var bound = Reader.Read(Settings.Current.Controls, mouseUsed: false);
        Assert.True(Loop.Step(Frame, bound.Game(heldKeys: null), bound.Shell() with { Seconds = Frame }));
        Keyboard.EndFrame();
    }

    /// <summary>Taps a pad button and runs that frame.</summary>
    public void Tap(GamepadButton button)
    {
        Pad.Tap(button);
        Step();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of frames.</summary>
    public void StepUntil(Func<bool> done, float seconds, string what)
    {
        for (var i = 0; i < seconds / Frame; i++)
        {
            if (done())
            {
                return;
            }

            Step();
        }

        Assert.Fail($"no {what} after {seconds} s");
    }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }
}
