using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>The first gamepad as the controls read it, so tests and scripted runs can stand in for one.</summary>
public interface IGamepad
{
    /// <summary>A pad is plugged in.</summary>
    bool IsAvailable { get; }

    /// <summary>What the pad calls itself, or "" without one.</summary>
    string Name { get; }

    /// <summary>The left stick: x right, y up, each in [−1, 1], no dead zone applied.</summary>
    Vector2 LeftStick { get; }

    /// <summary>Called once at the start of every frame, before any reading.</summary>
    void BeginFrame();

    bool IsDown(GamepadButton button);

    /// <summary>The button went down this frame.</summary>
    bool IsPressed(GamepadButton button);
}
