/*
 * Converts a full set of bindings to and from JSON. Parse starts from the defaults, lays each
 * action found in the file over them through Binding, KeysOf and PadOf, and then has
 * ControlBindings.From judge the finished set. Write produces the same shape with the same names,
 * so its output can be parsed again. Bad content surfaces as an InvalidDataException whose message
 * carries the path to the faulty value, built up from the name passed in.
 */
using System.Text.Json;
using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// The bindings in the settings file: an object with a member per action, each with its keys (up
/// to two, by raylib's key names: "W", "Up", "Enter", "One") and its pad button (raylib's name,
/// "RightFaceDown", or null). An action left out keeps its default. An unknown action, key or
/// button, a reserved one, or one bound to two actions makes the file unusable, as any other bad
/// setting does.
/// </summary>
public static class ControlsJson
{
    private const string Keys = "keys";
    private const string Pad = "pad";

    /// <summary>
    /// Matching is case-sensitive, so "w" is not accepted for W. Null is left out because an empty
    /// slot is expressed by a shorter list, not by a name.
    /// </summary>
    private static readonly Dictionary<string, KeyboardKey> KeyNames = Enum.GetValues<KeyboardKey>()
        .Where(key => key != KeyboardKey.Null)
        .ToDictionary(key => key.ToString(), StringComparer.Ordinal);

    private static readonly Dictionary<string, GamepadButton> PadNames = Enum.GetValues<GamepadButton>()
        .Where(button => button != GamepadButton.Unknown)
        .ToDictionary(button => button.ToString(), StringComparer.Ordinal);

    /// <summary>
    /// Keyed through the same FileName that Write uses, which keeps reading and writing in step.
    /// </summary>
    private static readonly Dictionary<string, ControlAction> ActionNames = Enum.GetValues<ControlAction>()
        .ToDictionary(ControlNames.FileName, StringComparer.Ordinal);

    public static ControlBindings Parse(JsonElement controls, string name)
    {
        if (controls.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{name} is not an object");
        }

        // Indexed by the action's numeric value, so the actions have to be numbered from zero
        // without gaps.
        var entries = new ControlBinding[ControlBindings.ActionCount];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = ControlBindings.Defaults[(ControlAction)i];
        }

        foreach (var member in controls.EnumerateObject())
        {
            if (!ActionNames.TryGetValue(member.Name, out var action))
            {
                throw new InvalidDataException($"\"{member.Name}\" in {name} is not an action");
            }

            // The current entry is the fallback, so if an action appears twice, the second object
            // is applied on top of the first.
            entries[(int)action] = Binding(member.Value, $"{name}.{member.Name}", entries[(int)action]);
        }

        // The set is checked only once complete, so a file may swap the keys of two actions
        // without a clash halfway through.
        return ControlBindings.From(entries, out var refusal)
            ?? throw new InvalidDataException($"in {name}, {refusal}");
    }

    /// <summary>
    /// The writer must be inside an open object, since this adds a named member. Every action is
    /// written, even one still at its default.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, string name, ControlBindings bindings)
    {
        writer.WriteStartObject(name);
        foreach (var action in Enum.GetValues<ControlAction>())
        {
            var binding = bindings[action];
            writer.WriteStartObject(ControlNames.FileName(action));
            writer.WriteStartArray(Keys);
            // Empty slots are skipped, so a binding with only an alternate key is read back with
            // that key in the first slot.
            foreach (var key in (ReadOnlySpan<KeyboardKey>)[binding.Key, binding.AlternateKey])
            {
                if (key != KeyboardKey.Null)
                {
                    writer.WriteStringValue(key.ToString());
                }
            }

            writer.WriteEndArray();
            if (binding.Pad == GamepadButton.Unknown)
            {
                // Written as an explicit null, because a missing member would bring the default
                // button back on reading.
                writer.WriteNull(Pad);
            }
            else
            {
                writer.WriteString(Pad, binding.Pad.ToString());
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// A member left out keeps the fallback's value: {"pad": null} clears the button but leaves the
    /// keys alone.
    /// </summary>
    private static ControlBinding Binding(JsonElement value, string name, ControlBinding fallback)
    {
        if (value.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{name} is not an object");
        }

        var binding = fallback;
        foreach (var member in value.EnumerateObject())
        {
            binding = member.Name switch
            {
                Keys => KeysOf(member.Value, $"{name}.{Keys}", binding),
                Pad => binding with { Pad = PadOf(member.Value, $"{name}.{Pad}") },
                _ => throw new InvalidDataException($"\"{member.Name}\" in {name} is neither {Keys} nor {Pad}"),
            };
        }

        return binding;
    }

    /// <summary>
    /// Replaces both slots together: ["Up"] leaves the alternate empty instead of keeping the
    /// default one, and [] unbinds both.
    /// </summary>
    private static ControlBinding KeysOf(JsonElement value, string name, ControlBinding binding)
    {
        // The kind is tested first because GetArrayLength throws on anything but an array. The
        // limit of two keeps the index below inside the span.
        if (value.ValueKind != JsonValueKind.Array || value.GetArrayLength() > 2)
        {
            throw new InvalidDataException($"{name} is not a list of at most two keys");
        }

        Span<KeyboardKey> keys = [KeyboardKey.Null, KeyboardKey.Null];
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            keys[index++] = item.ValueKind == JsonValueKind.String && KeyNames.TryGetValue(item.GetString()!, out var key)
                ? key
                : throw new InvalidDataException($"{name} holds {item.GetRawText()}, not a key's name");
        }

        return binding with { Key = keys[0], AlternateKey = keys[1] };
    }

    /// <summary>
    /// A string that names no button fails the guard and ends in the last arm, along with numbers,
    /// objects and the rest.
    /// </summary>
    private static GamepadButton PadOf(JsonElement value, string name) => value.ValueKind switch
    {
        JsonValueKind.Null => GamepadButton.Unknown,
        JsonValueKind.String when PadNames.TryGetValue(value.GetString()!, out var button) => button,
        _ => throw new InvalidDataException($"{name} is {value.GetRawText()}, not a pad button's name or null"),
    };
}
