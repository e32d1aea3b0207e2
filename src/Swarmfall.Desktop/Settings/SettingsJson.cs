using System.Text.Json;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Settings;

/// <summary>
/// The settings file's format: one JSON object, one member per setting, volumes as whole numbers
/// and switches as true or false. A member of the wrong kind is skipped and keeps its default; a
/// volume out of range is clamped; unknown members are ignored.
/// </summary>
public static class SettingsJson
{
    private const string MasterVolume = "masterVolume";
    private const string EffectsVolume = "effectsVolume";
    private const string Fullscreen = "fullscreen";
    private const string VSync = "vsync";
    private const string DamageNumbers = "damageNumbers";
    private const string ScreenShake = "screenShake";
    private const string FrameReadout = "frameReadout";
    private const string Character = "character";

    /// <summary>Throws <see cref="JsonException"/> when the text is not JSON or its root is not an object.</summary>
    public static GameSettings Parse(ReadOnlyMemory<byte> utf8)
    {
        using var document = JsonDocument.Parse(utf8);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The root of the settings file is not an object.");
        }

        var d = GameSettings.Defaults;
        return new GameSettings
        {
            MasterVolume = Volume(root, MasterVolume, d.MasterVolume),
            EffectsVolume = Volume(root, EffectsVolume, d.EffectsVolume),
            Fullscreen = Switch(root, Fullscreen, d.Fullscreen),
            VSync = Switch(root, VSync, d.VSync),
            DamageNumbers = Switch(root, DamageNumbers, d.DamageNumbers),
            ScreenShake = Switch(root, ScreenShake, d.ScreenShake),
            FrameReadout = Switch(root, FrameReadout, d.FrameReadout),
            Character = CharacterOf(root, d.Character),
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
            writer.WriteBoolean(Fullscreen, settings.Fullscreen);
            writer.WriteBoolean(VSync, settings.VSync);
            writer.WriteBoolean(DamageNumbers, settings.DamageNumbers);
            writer.WriteBoolean(ScreenShake, settings.ScreenShake);
            writer.WriteBoolean(FrameReadout, settings.FrameReadout);
            writer.WriteString(Character, settings.Character.ToString());
            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    private static int Volume(JsonElement root, string name, int fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var volume)
            ? GameSettings.ClampVolume(volume)
            : fallback;

    /// <summary>One of the characters by its name ("mage", "warrior", "archer"); anything else keeps the default.</summary>
    private static CharType CharacterOf(JsonElement root, CharType fallback)
    {
        if (!root.TryGetProperty(Character, out var value) || value.ValueKind != JsonValueKind.String)
        {
            return fallback;
        }

        var name = value.GetString();
        foreach (var type in Enum.GetValues<CharType>())
        {
            if (type.ToString() == name)
            {
                return type;
            }
        }

        return fallback;
    }

    private static bool Switch(JsonElement root, string name, bool fallback) =>
        root.TryGetProperty(name, out var value) && value.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? value.GetBoolean()
            : fallback;
}
