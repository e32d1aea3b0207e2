using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Settings;

namespace Swarmfall.Desktop.Shell;

/// <summary>The rows of each overlay, their titles and captions.</summary>
public static class OverlayMenus
{
    public const string PauseTitle = "Paused";
    public const string SettingsTitle = "Settings";
    public const string QuitTitle = "Quit Swarmfall?";
    public const string EndRunTitle = "End this run?";
    public const string ControlsTitle = "Controls";
    public const string AccessibilityTitle = "Accessibility";

    /// <summary>Percentage points a left or right press moves the UI scale.</summary>
    public const int UiScaleKeyStep = 25;

    /// <summary>Under the end-the-run question: what ending the run does.</summary>
    public const string EndRunNote = "It ends as if you fell: the summary shows and its kills pay coins.";
    public const string On = "On";
    public const string Off = "Off";

    private static readonly OverlayItem[] PauseItems = [OverlayItem.Resume, OverlayItem.Settings, OverlayItem.QuitToMenu];

    private static readonly OverlayItem[] QuitItems = [OverlayItem.Yes, OverlayItem.No];

    private static readonly OverlayItem[] EndRunItems = [OverlayItem.EndRun, OverlayItem.KeepPlaying];

    private static readonly OverlayItem[] SettingsItems =
    [
        OverlayItem.MasterVolume, OverlayItem.EffectsVolume, OverlayItem.MusicVolume, OverlayItem.Fullscreen,
        OverlayItem.VSync, OverlayItem.DamageNumbers, OverlayItem.FrameReadout, OverlayItem.Accessibility, OverlayItem.Controls, OverlayItem.Back,
    ];

    private static readonly OverlayItem[] AccessibilityItems =
    [
        OverlayItem.ReducedFlashing, OverlayItem.ScreenShake, OverlayItem.ColorPalette, OverlayItem.UiScale, OverlayItem.PlayerOutline, OverlayItem.Back,
    ];

    public static IReadOnlyList<OverlayItem> ItemsOf(Overlay overlay) => overlay switch
    {
        Overlay.Pause => PauseItems,
        Overlay.Settings => SettingsItems,
        Overlay.Accessibility => AccessibilityItems,
        Overlay.QuitQuestion => QuitItems,
        Overlay.EndRunQuestion => EndRunItems,
        _ => [],
    };

    /// <summary>The line under the settings naming the device the player used last, and the pad plugged in.</summary>
    public static string DeviceLine(InputDevice device, string padName) => device switch
    {
        InputDevice.Gamepad => padName.Length > 0 ? $"Device in use: gamepad ({padName})" : "Device in use: gamepad",
        InputDevice.Mouse => padName.Length > 0 ? $"Device in use: mouse (gamepad {padName} plugged in)" : "Device in use: mouse",
        _ => padName.Length > 0 ? $"Device in use: keyboard (gamepad {padName} plugged in)" : "Device in use: keyboard",
    };

    /// <summary>The line under the pause menu naming the run's seed, which <c>--seed</c> plays again.</summary>
    public static string SeedLine(ulong seed) => Game.Flow.SeedLabel.TextOf(seed);

    /// <summary>The row of <paramref name="item"/> in <paramref name="overlay"/>, or −1.</summary>
    public static int RowOf(Overlay overlay, OverlayItem item)
    {
        var items = ItemsOf(overlay);
        // Settings in the pause menu gives 1; Back is not among its three rows, so the loop runs
        // out and gives −1.
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] == item)
            {
                return i;
            }
        }

        return -1;
    }

    public static string TitleOf(Overlay overlay) => overlay switch
    {
        Overlay.Pause => PauseTitle,
        Overlay.Settings => SettingsTitle,
        Overlay.QuitQuestion => QuitTitle,
        Overlay.EndRunQuestion => EndRunTitle,
        Overlay.Controls => ControlsTitle,
        Overlay.Accessibility => AccessibilityTitle,
        _ => "",
    };

    public static string CaptionOf(OverlayItem item) => item switch
    {
        OverlayItem.Resume => "Resume",
        OverlayItem.Settings => "Settings",
        OverlayItem.QuitToMenu => "Quit to menu",
        OverlayItem.Yes => "Yes",
        OverlayItem.No => "No",
        OverlayItem.MasterVolume => "Master volume",
        OverlayItem.EffectsVolume => "Effects volume",
        OverlayItem.MusicVolume => "Music volume",
        OverlayItem.Fullscreen => "Fullscreen",
        OverlayItem.VSync => "V-sync",
        OverlayItem.DamageNumbers => "Damage numbers",
        OverlayItem.ScreenShake => "Screen shake",
        OverlayItem.FrameReadout => "Frame rate readout",
        OverlayItem.Controls => "Controls",
        OverlayItem.Back => "Back",
        OverlayItem.EndRun => "End the run",
        OverlayItem.KeepPlaying => "Keep playing",
        OverlayItem.Accessibility => "Accessibility",
        OverlayItem.ReducedFlashing => "Reduced flashing",
        OverlayItem.ColorPalette => "Colour-blind palette",
        OverlayItem.UiScale => "UI scale",
        OverlayItem.PlayerOutline => "Player outline",
        _ => "",
    };

    /// <summary>How the colour-blind palette row names each choice.</summary>
    public static string NameOf(ColorVision vision) => vision switch
    {
        ColorVision.Deuteranopia => "Deuteranopia",
        ColorVision.Protanopia => "Protanopia",
        ColorVision.Tritanopia => "Tritanopia",
        _ => Off,
    };

    /// <summary>The rows that carry a slider: the volumes and the UI scale.</summary>
    public static bool IsSlider(OverlayItem item) => IsVolume(item) || item == OverlayItem.UiScale;

    /// <summary>How far along its slider the row's value stands, 0 to 1.</summary>
    public static float ShareOf(OverlayItem item, GameSettings settings) => item == OverlayItem.UiScale
        ? (settings.UiScale - GameSettings.MinUiScale) / (float)(GameSettings.MaxUiScale - GameSettings.MinUiScale)
        : VolumeOf(item, settings) / (float)GameSettings.MaxVolume;

    /// <summary>The percentage a slider row shows.</summary>
    public static int PercentOf(OverlayItem item, GameSettings settings) =>
        item == OverlayItem.UiScale ? settings.UiScale : VolumeOf(item, settings);

    /// <summary>The settings with the slider of <paramref name="item"/> set at <paramref name="share"/> of its track, in steps of 5.</summary>
    public static GameSettings WithShare(OverlayItem item, GameSettings s, float share)
    {
        share = Math.Clamp(share, 0f, 1f);
        if (item != OverlayItem.UiScale)
        {
            return WithVolume(item, s, (int)MathF.Round(share * 20f) * 5);
        }

        var span = GameSettings.MaxUiScale - GameSettings.MinUiScale;
        return s with { UiScale = GameSettings.ClampUiScale(GameSettings.MinUiScale + (int)MathF.Round(share * span)) };
    }

    /// <summary>The UI scale one key press up or down: to the next quarter, 75, 100, 125 or 150 %.</summary>
    public static GameSettings StepUiScale(GameSettings s, int direction)
    {
        var quarters = direction > 0
            ? (s.UiScale / UiScaleKeyStep) + 1
            : ((s.UiScale + UiScaleKeyStep - 1) / UiScaleKeyStep) - 1;
        return s with { UiScale = GameSettings.ClampUiScale(quarters * UiScaleKeyStep) };
    }

    /// <summary>The next (or, for −1, the previous) colour-blind palette, round the list.</summary>
    public static GameSettings StepPalette(GameSettings s, int direction)
    {
        var count = Enum.GetValues<ColorVision>().Length;
        return s with { ColorVision = (ColorVision)((((int)s.ColorVision + direction) % count + count) % count) };
    }

    /// <summary>
    /// DrawRow asks this before VolumeOf; an item added here needs its own arm in VolumeOf and
    /// WithVolume as well.
    /// </summary>
    public static bool IsVolume(OverlayItem item) =>
        item is OverlayItem.MasterVolume or OverlayItem.EffectsVolume or OverlayItem.MusicVolume;

    /// <summary>The switch a row shows, or null for a row that is not a switch.</summary>
    public static bool? SwitchOf(OverlayItem item, GameSettings settings) => item switch
    {
        OverlayItem.Fullscreen => settings.Fullscreen,
        OverlayItem.VSync => settings.VSync,
        OverlayItem.DamageNumbers => settings.DamageNumbers,
        OverlayItem.ScreenShake => settings.ScreenShake,
        OverlayItem.FrameReadout => settings.FrameReadout,
        OverlayItem.ReducedFlashing => settings.ReducedFlashing,
        OverlayItem.PlayerOutline => settings.PlayerOutline,
        _ => null,
    };

    /// <summary>
    /// The effects volume is also the fallback, so an item that is no volume row returns it too:
    /// check IsVolume first.
    /// </summary>
    public static int VolumeOf(OverlayItem item, GameSettings settings) => item switch
    {
        OverlayItem.MasterVolume => settings.MasterVolume,
        OverlayItem.MusicVolume => settings.MusicVolume,
        _ => settings.EffectsVolume,
    };

    /// <summary>The settings with the switch of <paramref name="item"/> turned over.</summary>
    public static GameSettings Toggled(OverlayItem item, GameSettings s) => item switch
    {
        OverlayItem.Fullscreen => s with { Fullscreen = !s.Fullscreen },
        OverlayItem.VSync => s with { VSync = !s.VSync },
        OverlayItem.DamageNumbers => s with { DamageNumbers = !s.DamageNumbers },
        OverlayItem.ScreenShake => s with { ScreenShake = !s.ScreenShake },
        OverlayItem.FrameReadout => s with { FrameReadout = !s.FrameReadout },
        OverlayItem.ReducedFlashing => s with { ReducedFlashing = !s.ReducedFlashing },
        OverlayItem.PlayerOutline => s with { PlayerOutline = !s.PlayerOutline },
        OverlayItem.ColorPalette => StepPalette(s, 1),
        _ => s,
    };

    /// <summary>
    /// A volume out of range is clamped, not refused. An item that is no volume row gives the
    /// settings back as they came.
    /// </summary>
    public static GameSettings WithVolume(OverlayItem item, GameSettings s, int volume) => item switch
    {
        OverlayItem.MasterVolume => s with { MasterVolume = GameSettings.ClampVolume(volume) },
        OverlayItem.EffectsVolume => s with { EffectsVolume = GameSettings.ClampVolume(volume) },
        OverlayItem.MusicVolume => s with { MusicVolume = GameSettings.ClampVolume(volume) },
        _ => s,
    };
}
