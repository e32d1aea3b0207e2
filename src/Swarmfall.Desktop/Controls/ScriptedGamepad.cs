using System.Globalization;
using System.Numerics;
using System.Text;
using Raylib_cs;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// A gamepad played from a script, for scripted runs and tests. One line per event, frames
/// counted from 1: "120 RightFaceDown" presses a button on frame 120 (held for that frame only),
/// "300 stick 1 0" holds the left stick from frame 300 on. Button names are raylib's, as in the
/// settings file. Empty lines and lines from '#' on are skipped.
/// </summary>
public sealed class ScriptedGamepad : IGamepad
{
    public const string ScriptName = "Scripted gamepad";

    /// <summary>Far longer than any script a run plays through.</summary>
    public const int MaxScriptBytes = 1 << 20;

    private readonly Dictionary<int, List<GamepadButton>> presses;
    private readonly SortedList<int, Vector2> sticks;
    private int frame;

    private ScriptedGamepad(Dictionary<int, List<GamepadButton>> presses, SortedList<int, Vector2> sticks)
    {
        this.presses = presses;
        this.sticks = sticks;
    }

    public bool IsAvailable => true;

    public string Name => ScriptName;

    public Vector2 LeftStick { get; private set; }

    /// <summary>The frame being played, counted from 1.</summary>
    public int Frame => frame;

    /// <summary>The script in the file at <paramref name="path"/>, or null with why it could not be read or its first line's fault.</summary>
    public static ScriptedGamepad? Load(string path, out string error)
    {
        if (InputFile.TryRead(path, MaxScriptBytes, out var bytes) is { } refusal)
        {
            error = $"it {refusal}";
            return null;
        }

        return Parse(Encoding.UTF8.GetString(bytes).ReplaceLineEndings("\n").Split('\n'), out error);
    }

    /// <summary>The script read from <paramref name="lines"/>, or null with the first line's fault.</summary>
    public static ScriptedGamepad? Parse(IEnumerable<string> lines, out string error)
    {
        var presses = new Dictionary<int, List<GamepadButton>>();
        var sticks = new SortedList<int, Vector2>();
        var number = 0;
        error = "";
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Split('#')[0];
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
            {
                continue;
            }

            if (!int.TryParse(words[0], NumberStyles.None, CultureInfo.InvariantCulture, out var at) || at < 1)
            {
                error = $"line {number}: '{Quoted.Clip(words[0])}' is not a frame number of at least 1";
                return null;
            }

            if (words is [_, "stick", var x, var y] && TryAxis(x, out var sx) && TryAxis(y, out var sy))
            {
                sticks[at] = new Vector2(sx, sy);
            }
            else if (words.Length == 2 && Enum.TryParse<GamepadButton>(words[1], out var button)
                && button != GamepadButton.Unknown && button.ToString() == words[1])
            {
                if (!presses.TryGetValue(at, out var list))
                {
                    presses[at] = list = [];
                }

                list.Add(button);
            }
            else
            {
                error = $"line {number}: '{Quoted.Clip(line.Trim())}' is neither FRAME BUTTON nor FRAME stick X Y";
                return null;
            }
        }

        return new ScriptedGamepad(presses, sticks);
    }

    public void BeginFrame()
    {
        frame++;
        if (sticks.TryGetValue(frame, out var stick))
        {
            LeftStick = stick;
        }
    }

    public bool IsDown(GamepadButton button) => IsPressed(button);

    public bool IsPressed(GamepadButton button) => presses.TryGetValue(frame, out var list) && list.Contains(button);

    private static bool TryAxis(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
        && MathF.Abs(value) <= 1f;
}
