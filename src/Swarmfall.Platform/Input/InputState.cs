using System.Numerics;

namespace Swarmfall.Platform.Input;

/// <summary>The input the game reads during a frame.</summary>
public sealed class InputState
{
    public InputFrame Raw { get; private set; }

    public int TouchCount => Raw.TouchCount;

    public bool PrimaryPressed => Raw.PrimaryPressed;

    public bool PrimaryReleased => Raw.PrimaryReleased;

    public Vector2 PointerPosition => Raw.PointerPosition;

    public bool PointerOutside => Raw.PointerOutside;

    public bool AnyButtonPressed => Raw.AnyButtonPressed;

    public int DigitPressed => Raw.DigitPressed;

    public int NavigatePressed => Raw.NavigatePressed;

    public int NavigateUpDown => Raw.NavigateUpDown;

    public bool ConfirmPressed => Raw.ConfirmPressed;

    public bool BackPressed => Raw.BackPressed;

    public bool StatsPanelPressed => Raw.StatsPanelPressed;

    public bool DeveloperPanelPressed => Raw.DeveloperPanelPressed;

    /// <summary>True when this frame's press landed on a widget, so the stick ignores it.</summary>
    public bool PressConsumedByUi { get; internal set; }

    internal void Apply(in InputFrame frame)
    {
        Raw = frame;
        PressConsumedByUi = false;
    }
}
