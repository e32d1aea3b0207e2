using System.Numerics;
using Raylib_cs;
using Swarmfall.Desktop.Controls;

namespace Swarmfall.Desktop.Tests.Controls;

/// <summary>A pad for tests: buttons tapped for one frame, a stick held where it is put.</summary>
public sealed class FakeGamepad : IGamepad
{
    private readonly List<GamepadButton> queued = [];
    private readonly List<GamepadButton> pressed = [];

    public bool IsAvailable { get; set; } = true;

    public string Name => "Test pad";

    public Vector2 LeftStick { get; set; }

    /// <summary>Goes down on the next frame read.</summary>
    public void Tap(GamepadButton button) => queued.Add(button);

    public void BeginFrame()
    {
        pressed.Clear();
        pressed.AddRange(queued);
        queued.Clear();
    }

    public bool IsDown(GamepadButton button) => pressed.Contains(button);

    public bool IsPressed(GamepadButton button) => pressed.Contains(button);
}
