/*
 * Tests the settings reader and writer with generated input. One property formats random valid
 * settings and parses them back, expecting equality; the other hands damaged files to shared
 * helpers, along with the parser, the formatter and a real load that yields the report. Both draw
 * on the same generator of settings.
 */
using CsCheck;
using Swarmfall.Desktop.Settings;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Desktop.Tests.Settings;

/// <summary>The settings reader against files the game never wrote, and the writer against every setting it can hold.</summary>
public sealed class SettingsFileProperties
{
    private const long Iterations = 300;

    /// <summary>
    /// Draws only values that survive reading unchanged: volumes within range, and a UI scale built
    /// from a step number, since one off the steps, such as 112, would come back as 110. The array
    /// length must match the switches indexed below. A setting not assigned here keeps its default,
    /// so its other values go untested.
    /// </summary>
    private static readonly Gen<GameSettings> AnySettings =
        Gen.Select(
            Gen.Select(Gen.Int[0, GameSettings.MaxVolume], Gen.Int[0, GameSettings.MaxVolume], Gen.Int[0, GameSettings.MaxVolume]),
            Gen.Bool.Array[8],
            Gen.Enum<ColorVision>(),
            Gen.Int[0, (GameSettings.MaxUiScale - GameSettings.MinUiScale) / GameSettings.UiScaleStep],
            Gen.Enum<CharType>(),
            Gen.Enum<Difficulty>())
        .Select((volumes, switches, vision, step, character, difficulty) => GameSettings.Defaults with
        {
            MasterVolume = volumes.Item1,
            EffectsVolume = volumes.Item2,
            MusicVolume = volumes.Item3,
            Fullscreen = switches[0],
            VSync = switches[1],
            DamageNumbers = switches[2],
            ScreenShake = switches[3],
            ReducedFlashing = switches[4],
            PlayerOutline = switches[5],
            FrameReadout = switches[6],
            HintShown = switches[7],
            ColorVision = vision,
            UiScale = GameSettings.MinUiScale + (step * GameSettings.UiScaleStep),
            Character = character,
            Difficulty = difficulty,
        });

    [Fact]
    public void EverySettingWrittenReadsBackTheSame()
    {
        AnySettings.Sample(settings => Assert.Equal(settings, SettingsJson.Parse(SettingsJson.Format(settings))), iter: Iterations, threads: 2);
    }

    [Theory]
    [MemberData(nameof(HostileBytes.Damages), MemberType = typeof(HostileBytes))]
    public void AnyFileIsUsedOrSetAsideInOneLine(string damage) =>
        OpenedFile.AllUsedOrSetAsideInOneLine(
            HostileBytes.Files(damage, AnySettings.Select(SettingsJson.Format), HostileBytes.Numbers),
            SettingsJson.Parse,
            SettingsJson.Format,
            path => new SettingsFile(path).Load().Report);
}
