/*
 * Identifies a row by its meaning, not its position; OverlayMenus.CaptionOf gives the caption, as
 * ControlsRenderer uses for Back.
 */
namespace Swarmfall.Desktop.Shell;

/// <summary>One row of an overlay.</summary>
public enum OverlayItem
{
    Resume,
    Settings,
    QuitToMenu,
    Yes,
    No,
    MasterVolume,
    EffectsVolume,
    MusicVolume,
    Fullscreen,
    VSync,
    DamageNumbers,
    ScreenShake,
    FrameReadout,
    Controls,
    Back,
    EndRun,
    KeepPlaying,
    Accessibility,
    ReducedFlashing,
    ColorPalette,
    UiScale,
    PlayerOutline,
}
