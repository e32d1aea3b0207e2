using System.Numerics;
using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>The first gamepad plugged in (of the four raylib watches), through raylib.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Slots = 4;

    private int slot = -1;
    private int namedSlot = -1;

    public bool IsAvailable => slot >= 0;

    public string Name { get; private set; } = "";

    // raylib's stick y points down; the game's points up.
    public Vector2 LeftStick => IsAvailable
        ? new Vector2(Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(slot, GamepadAxis.LeftY))
        : Vector2.Zero;

    public void BeginFrame()
    {
        slot = -1;
        for (var i = 0; i < Slots && slot < 0; i++)
        {
            if (Raylib.IsGamepadAvailable(i))
            {
                slot = i;
            }
        }

        // Asked again only when another pad comes first, so reading it allocates nothing per frame.
        if (slot != namedSlot)
        {
            namedSlot = slot;
            Name = slot >= 0 ? Raylib.GetGamepadName_(slot) ?? "" : "";
        }
    }

    public bool IsDown(GamepadButton button) => IsAvailable && Raylib.IsGamepadButtonDown(slot, button);

    public bool IsPressed(GamepadButton button) => IsAvailable && Raylib.IsGamepadButtonPressed(slot, button);
}
