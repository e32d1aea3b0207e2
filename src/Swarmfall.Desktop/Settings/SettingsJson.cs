using System.Text.Json;
using Swarmfall.Desktop.Controls;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// The settings file's format: one JSON object, one member per setting, volumes as whole numbers (in
/// any spelling, see <see cref="StoredNumbers"/>) and switches as true or false. A volume beyond 0 to
/// 100 is clamped, a UI scale to 75 to 150 in steps of 5, the colour palette by name; every
/// member left out reads as its default, so older files read as they were; the controls as <see cref="ControlsJson"/> reads them, each action left out at
/// its default, so files from before the controls were kept read as they were. Anything else (a
/// member of the wrong kind, an unknown member or character) makes the whole file unusable, so it
/// is kept aside instead of losing that member at the next save.
/// </summary>
public static class SettingsJson
{
    private const string MasterVolume = "masterVolume";
    private const string EffectsVolume = "effectsVolume";
    private const string MusicVolume = "musicVolume";
    private const string Fullscreen = "fullscreen";
    private const string VSync = "vsync";
    private const string DamageNumbers = "damageNumbers";
    private const string ScreenShake = "screenShake";
    private const string FrameReadout = "frameReadout";
    private const string ReducedFlashing = "reducedFlashing";
    private const string ColorPalette = "colorPalette";
    private const string UiScale = "uiScale";
    private const string PlayerOutline = "playerOutline";
    private const string Character = "character";
    private const string DifficultyName = "difficulty";
    private const string HintShown = "hintShown";
    private const string Controls = "controls";

    private static readonly string[] Members = [MasterVolume, EffectsVolume, MusicVolume, Fullscreen, VSync, DamageNumbers, ScreenShake, FrameReadout, ReducedFlashing, ColorPalette, UiScale, PlayerOutline, Character, DifficultyName, HintShown, Controls];

    /// <summary>Throws when the text is not JSON, its root is not an object or a member is not recognised.</summary>
    public static GameSettings Parse(ReadOnlyMemory<byte> utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("its root is not an object");
        }

        foreach (var member in root.EnumerateObject())
        {
            if (!Members.Contains(member.Name, StringComparer.Ordinal))
            {
                throw new InvalidDataException($"\"{member.Name}\" is not a setting");
            }
        }

        var d = GameSettings.Defaults;
        return new GameSettings
        {
            MasterVolume = Volume(root, MasterVolume, d.MasterVolume),
            EffectsVolume = Volume(root, EffectsVolume, d.EffectsVolume),
            MusicVolume = Volume(root, MusicVolume, d.MusicVolume),
            Fullscreen = Switch(root, Fullscreen, d.Fullscreen),
            VSync = Switch(root, VSync, d.VSync),
            DamageNumbers = Switch(root, DamageNumbers, d.DamageNumbers),
            ScreenShake = Switch(root, ScreenShake, d.ScreenShake),
            FrameReadout = Switch(root, FrameReadout, d.FrameReadout),
            ReducedFlashing = Switch(root, ReducedFlashing, d.ReducedFlashing),
            ColorVision = VisionOf(root, d.ColorVision),
            UiScale = Scale(root, d.UiScale),
            PlayerOutline = Switch(root, PlayerOutline, d.PlayerOutline),
            Character = CharacterOf(root, d.Character),
            Difficulty = DifficultyOf(root, d.Difficulty),
            HintShown = Switch(root, HintShown, d.HintShown),
            Controls = root.TryGetProperty(Controls, out var controls) ? ControlsJson.Parse(controls, Controls) : d.Controls,
        };
    }

    public static byte[] Format(GameSettings settings)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteNumber(MasterVolume, settings.MasterVolume);
            writer.WriteNumber(EffectsVolume, settings.EffectsVolume);
            writer.WriteNumber(MusicVolume, settings.MusicVolume);
            writer.WriteBoolean(Fullscreen, settings.Fullscreen);
            writer.WriteBoolean(VSync, settings.VSync);
            writer.WriteBoolean(DamageNumbers, settings.DamageNumbers);
            writer.WriteBoolean(ScreenShake, settings.ScreenShake);
            writer.WriteBoolean(FrameReadout, settings.FrameReadout);
            writer.WriteBoolean(ReducedFlashing, settings.ReducedFlashing);
            writer.WriteString(ColorPalette, NameOf(settings.ColorVision));
            writer.WriteNumber(UiScale, settings.UiScale);
            writer.WriteBoolean(PlayerOutline, settings.PlayerOutline);
            writer.WriteString(Character, settings.Character.ToString());
            writer.WriteString(DifficultyName, DifficultyNames.Of(settings.Difficulty));
            writer.WriteBoolean(HintShown, settings.HintShown);
            ControlsJson.Write(writer, Controls, settings.Controls);
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static int Volume(JsonElement root, string name, int fallback)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        return StoredNumbers.TryWhole(value, out var volume)
            ? GameSettings.ClampVolume(volume)
            : throw new InvalidDataException($"{name} is {StoredNumbers.Shown(value)}, not a whole number");
    }

    /// <summary>A UI scale in percent, clamped to its range and rounded to its steps.</summary>
    private static int Scale(JsonElement root, int fallback)
    {
        if (!root.TryGetProperty(UiScale, out var value))
        {
            return fallback;
        }

        return StoredNumbers.TryWhole(value, out var percent)
            ? GameSettings.ClampUiScale(percent)
            : throw new InvalidDataException($"{UiScale} is {StoredNumbers.Shown(value)}, not a whole number");
    }

    private static string NameOf(ColorVision vision) => vision.ToString().ToLowerInvariant();

    /// <summary>A palette by its name in lower case: "off", "deuteranopia", "protanopia" or "tritanopia".</summary>
    private static ColorVision VisionOf(JsonElement root, ColorVision fallback)
    {
        if (!root.TryGetProperty(ColorPalette, out var value))
        {
            return fallback;
        }

        var name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        foreach (var vision in Enum.GetValues<ColorVision>())
        {
            if (NameOf(vision) == name)
            {
                return vision;
            }
        }

        throw new InvalidDataException($"{ColorPalette} is {StoredNumbers.Shown(value)}, not off, deuteranopia, protanopia or tritanopia");
    }

    private static Difficulty DifficultyOf(JsonElement root, Difficulty fallback)
    {
        if (!root.TryGetProperty(DifficultyName, out var value))
        {
            return fallback;
        }

        return DifficultyNames.Named(value.ValueKind == JsonValueKind.String ? value.GetString() : null)
            ?? throw new InvalidDataException($"{DifficultyName} is {StoredNumbers.Shown(value)}, not \"{DifficultyNames.Standard}\" or \"{DifficultyNames.Gentle}\"");
    }

    /// <summary>One of the characters by its name ("mage", "warrior", "archer").</summary>
    private static CharType CharacterOf(JsonElement root, CharType fallback)
    {
        if (!root.TryGetProperty(Character, out var value))
        {
            return fallback;
        }

        var name = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        foreach (var type in Enum.GetValues<CharType>())
        {
            if (type.ToString() == name)
            {
                return type;
            }
        }

        throw new InvalidDataException($"{Character} is {StoredNumbers.Shown(value)}, not one of the characters");
    }

    private static bool Switch(JsonElement root, string name, bool fallback)
    {
        if (!root.TryGetProperty(name, out var value))
        {
            return fallback;
        }

        return value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : throw new InvalidDataException($"{name} is {StoredNumbers.Shown(value)}, not true or false");
    }
}
