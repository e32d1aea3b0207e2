using Swarmfall.Desktop.Controls;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// The player's settings of the desktop window, kept in their own file beside the save file.
/// Volumes are whole percentages, 0 to 100.
/// </summary>
public sealed record GameSettings
{
    public const int MaxVolume = 100;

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

    /// <summary>The F3 frame rate and frame time readout.</summary>
    public bool FrameReadout { get; init; }

    /// <summary>The character last chosen in the main menu, played again at the next start.</summary>
    public CharType Character { get; init; } = CharType.mage;

    /// <summary>The keys and pad buttons of every action.</summary>
    public ControlBindings Controls { get; init; } = ControlBindings.Defaults;

    /// <summary><see cref="MasterVolume"/> as a gain from 0 to 1.</summary>
    public float MasterGain => MasterVolume / (float)MaxVolume;

    /// <summary><see cref="EffectsVolume"/> as a gain from 0 to 1.</summary>
    public float EffectsGain => EffectsVolume / (float)MaxVolume;

    /// <summary><see cref="MusicVolume"/> as a gain from 0 to 1.</summary>
    public float MusicGain => MusicVolume / (float)MaxVolume;

    public static int ClampVolume(int volume) => Math.Clamp(volume, 0, MaxVolume);
}
