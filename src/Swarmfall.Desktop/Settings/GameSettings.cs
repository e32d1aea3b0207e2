using Swarmfall.Desktop.Controls;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// The player's settings of the desktop window, kept in their own file beside the save file.
/// Volumes are whole percentages, 0 to 100.
/// </summary>
public sealed record GameSettings
{
    public const int MaxVolume = 100;

    public const int MinUiScale = 75;
    public const int MaxUiScale = 150;
    public const int UiScaleStep = 5;

    public static GameSettings Defaults { get; } = new();

    public int MasterVolume { get; init; } = MaxVolume;

    public int EffectsVolume { get; init; } = MaxVolume;

    /// <summary>The background music's volume, under the master volume; the effects ignore it.</summary>
    public int MusicVolume { get; init; } = MaxVolume;

    /// <summary>Borderless fullscreen on the window's monitor.</summary>
    public bool Fullscreen { get; init; }

    public bool VSync { get; init; } = true;

    public bool DamageNumbers { get; init; } = true;

    public bool ScreenShake { get; init; } = true;

    /// <summary>Hits tint an enemy a little instead of flashing it white; bursts and bright flares are softer.</summary>
    public bool ReducedFlashing { get; init; }

    /// <summary>The arena's colours for a kind of colour blindness, or <see cref="ColorVision.Off"/>.</summary>
    public ColorVision ColorVision { get; init; }

    /// <summary>The size of the overlays and the arena's HUD in percent, <see cref="MinUiScale"/> to <see cref="MaxUiScale"/>.</summary>
    public int UiScale { get; init; } = 100;

    /// <summary>A dark and light ring round the player, to find them in a crowd.</summary>
    public bool PlayerOutline { get; init; }

    /// <summary>The F3 frame rate and frame time readout.</summary>
    public bool FrameReadout { get; init; }

    /// <summary>The character last chosen in the main menu, played again at the next start.</summary>
    public CharType Character { get; init; } = CharType.mage;

    /// <summary>The difficulty last chosen in the main menu, played again at the next start.</summary>
    public Difficulty Difficulty { get; init; } = Difficulty.Standard;

    /// <summary>The first-run hint has been shown and put away, so it never shows again for this save.</summary>
    public bool HintShown { get; init; }

    /// <summary>The keys and pad buttons of every action.</summary>
    public ControlBindings Controls { get; init; } = ControlBindings.Defaults;

    /// <summary><see cref="MasterVolume"/> as a gain from 0 to 1.</summary>
    public float MasterGain => MasterVolume / (float)MaxVolume;

    /// <summary><see cref="EffectsVolume"/> as a gain from 0 to 1.</summary>
    public float EffectsGain => EffectsVolume / (float)MaxVolume;

    /// <summary><see cref="MusicVolume"/> as a gain from 0 to 1.</summary>
    public float MusicGain => MusicVolume / (float)MaxVolume;

    public static int ClampVolume(int volume) => Math.Clamp(volume, 0, MaxVolume);

    /// <summary>The nearest scale in steps of <see cref="UiScaleStep"/> within the range.</summary>
    public static int ClampUiScale(int percent) =>
        (int)MathF.Round(Math.Clamp(percent, MinUiScale, MaxUiScale) / (float)UiScaleStep) * UiScaleStep;

    /// <summary><see cref="UiScale"/> as a factor.</summary>
    public float UiScaleFactor => UiScale / 100f;
}
