namespace Swarmfall.Desktop.Controls;

/// <summary>What a key or pad button can be bound to. The directions also move through menus.</summary>
public enum ControlAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Confirm,
    Back,
    Pause,
    StatsPanel,
    FirstCard,
    SecondCard,
    ThirdCard,
    Settings,
    Fullscreen,
    FrameReadout,
}
