using System.Globalization;
using System.Text.Json;

namespace Swarmfall.Platform.Storage;

/// <summary>
/// Numbers as kept files hold them, however they were spelt: <c>1200</c>, <c>1200.0</c>,
/// <c>1.2e3</c> and <c>"1200"</c> are all the whole number 1200. A value that is no number, not
/// whole where a whole one is wanted, beyond the range of its kind, or not finite is not read.
/// </summary>
public static class StoredNumbers
{
    public static bool TryWhole(JsonElement element, out int value)
    {
        value = 0;
        if (Text(element) is not { } text
            || !decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || number != decimal.Truncate(number)
            || number < int.MinValue || number > int.MaxValue)
        {
            return false;
        }

        value = (int)number;
        return true;
    }

    public static bool TryFinite(JsonElement element, out float value)
    {
        value = 0f;
        if (Text(element) is not { } text
            || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            || !float.IsFinite(number))
        {
            return false;
        }

        value = number;
        return true;
    }

    /// <summary>A value as a message shows it: on one line, cut short when long.</summary>
    public static string Shown(JsonElement element)
    {
        const int Longest = 40;
        var text = string.Join(' ', element.GetRawText().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
        return text.Length <= Longest ? text : text[..Longest] + "...";
    }

    private static string? Text(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number => element.GetRawText(),
        JsonValueKind.String => element.GetString(),
        _ => null,
    };
}
