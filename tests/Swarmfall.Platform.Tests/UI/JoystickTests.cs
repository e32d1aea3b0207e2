/*
 * Checks how the on-screen stick turns touches, keys and pad into axes, and when a drag starts and
 * ends. StickScene builds a scene with one Joystick plus whatever a test adds after it, and Touch
 * makes the frames of a finger held down. A drag needs a frame with pressed set first; later Touch
 * frames move it, and a frame without a touch ends it. Positions are given in window pixels, while
 * the stick's origin and knob are in canvas coordinates.
 */
using System.Numerics;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

public class JoystickTests
{
    private static readonly Vector2 Start = new(400f, 700f);

    private static InputFrame Touch(Vector2 pointer, bool pressed = false) =>
        new() { TouchCount = 1, PrimaryPressed = pressed, PointerPosition = pointer };

    private static (TestScene Scene, Joystick Stick) StickScene(Action<World>? more = null)
    {
        // Filled in by the callback, which TestScene has run by the time its constructor returns.
        Joystick stick = null!;
        var scene = new TestScene(world =>
        {
            stick = world.Create("Stick").Add(new Joystick());
            more?.Invoke(world);
        });
        return (scene, stick);
    }

    [Fact]
    public void DragFromWhereThePressWentDownDeflectsUpToTheRadius()
    {
        var (scene, stick) = StickScene();
        var origin = Canvas.FromTopLeft(Start);

        scene.Host.RunFrame(Touch(Start, pressed: true));
        Assert.True(stick.IsDragging);
        Assert.Equal(origin, stick.Origin);
        Assert.Equal(Vector2.Zero, stick.Axes);

        // The radius is 140, so 70 pixels give half deflection.
        scene.Host.RunFrame(Touch(Start + new Vector2(70f, 0f)));
        Assert.Equal(new Vector2(0.5f, 0f), stick.Axes);

        // Screen y grows downwards; the stick's vertical axis points up.
        scene.Host.RunFrame(Touch(Start + new Vector2(0f, -280f)));
        Assert.Equal(new Vector2(0f, 1f), stick.Axes);
        Assert.Equal(origin + new Vector2(0f, 140f), stick.Knob);

        // This drag is 500 long, so it is cut to length 1 with its direction kept: (300, 400)
        // becomes (0.6, 0.8), with the vertical part negated.
        scene.Host.RunFrame(Touch(Start + new Vector2(300f, 400f)));
        Assert.Equal(1f, stick.Axes.Length(), 5);
        Assert.Equal(0.6f, stick.Horizontal, 5);
        Assert.Equal(-0.8f, stick.Vertical, 5);

        scene.Host.RunFrame(InputFrame.None);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    /// <summary>
    /// A finger that is already down, without the press itself having been seen, must not take hold
    /// of the stick.
    /// </summary>
    [Fact]
    public void HeldTouchWithoutANewPressDoesNotStartADrag()
    {
        var (scene, stick) = StickScene();

        scene.Host.RunFrame(Touch(Start));
        scene.Host.RunFrame(Touch(Start + new Vector2(100f, 0f)));

        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    [Fact]
    public void PressTakenByAButtonDoesNotSteer()
    {
        // The button sits exactly where the touch lands, so the press goes to it and the stick
        // never gets an origin, even when the finger then moves away.
        var pressed = 0;
        var (scene, stick) = StickScene(world =>
            world.Create("Button").Add(new Button { AnchoredPosition = Canvas.FromTopLeft(Start) }).Pressed += () => pressed++);

        scene.Host.RunFrame(Touch(Start, pressed: true));
        scene.Host.RunFrame(Touch(Start + new Vector2(100f, 0f)));
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Axes);

        // Back over the button and let go there: the button is pressed, still without steering.
        scene.Host.RunFrame(new InputFrame { PrimaryReleased = true, PointerPosition = Start });
        Assert.Equal(1, pressed);
        Assert.Equal(Vector2.Zero, stick.Axes);
    }

    /// <summary>
    /// The longest input wins whole and nothing is blended: a drag of 35 gives 0.25 and loses to
    /// the pad, leaving the horizontal at 0. Pad lengths up to 0.15 count as nothing and the rest
    /// is stretched to 0..1, so 0.575 gives 0.425 / 0.85 = 0.5 and 0.8 gives 0.7647. Diagonals are
    /// cut to length 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0.70710677f, 0.70710677f)]
    [InlineData(0f, 0f, -1f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0.1f, -0.1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0.575f, 0f, 0.5f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 1f, 1f, 0.70710677f, 0.70710677f)]
    [InlineData(0f, 0f, 0f, 1f, 0.5f, 0f, 0f, 1f)]
    [InlineData(35f, 0f, 0f, 0f, 0f, -0.8f, 0f, -0.7647059f)]
    [InlineData(140f, 0f, 0f, 0f, 0f, -0.8f, 1f, 0f)]
    public void LargestOfStickKeysAndPadWins(float dragX, float dragY, float keyX, float keyY, float padX, float padY, float h, float v)
    {
        var (scene, stick) = StickScene();
        scene.Host.RunFrame(Touch(Start, pressed: true));

        // The vertical drag is negated because window y grows downwards, so a positive dragY means
        // up here as it does for keys and pad.
        scene.Host.RunFrame(Touch(Start + new Vector2(dragX, -dragY)) with { KeyAxes = new(keyX, keyY), PadAxes = new(padX, padY) });

        Assert.Equal(h, stick.Horizontal, 5);
        Assert.Equal(v, stick.Vertical, 5);
        Assert.True(stick.Axes.Length() <= 1f + 1e-6f);
    }

    [Fact]
    public void PhysicsStepsOfTheSameFrameReadTheFreshAxes()
    {
        var seen = new List<float>();
        var (scene, _) = StickScene(world => world.Create("Mover").Add(new AxisReader(seen)));

        scene.Host.RunFrame(InputFrame.Keys(1f, 0f));
        scene.Host.RunFrame(InputFrame.Keys(-1f, 0f));

        // One entry per frame, each with that frame's own value: the axes are updated before the
        // physics step runs.
        Assert.Equal([1f, -1f], seen);
    }

    [Fact]
    public void HidingTheStickCentresIt()
    {
        var (scene, stick) = StickScene();
        scene.Host.RunFrame(Touch(Start, pressed: true));
        scene.Host.RunFrame(Touch(Start + new Vector2(140f, 0f)));

        stick.Entity.SetActive(false);

        // No frame has run since the hiding, so the drag must end within SetActive itself or be
        // seen as ended at once.
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Axes);
        Assert.Null(scene.Engine.Ui.Joystick);
    }

    /// <summary>
    /// Records what a physics step sees. It needs an active stick in the scene, since it reads
    /// Ui.Joystick without a null check.
    /// </summary>
    private sealed class AxisReader(List<float> seen) : Behaviour
    {
        protected internal override void OnPhysicsStep() => seen.Add(Engine.Ui.Joystick!.Horizontal);
    }
}
