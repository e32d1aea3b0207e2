using System.Globalization;

namespace Swarmfall.Game.Records;

/// <summary>Run times as the records show them: minutes and seconds, e.g. 12:05.</summary>
public static class RunTime
{
    public static string Of(float seconds)
    {
        var whole = (int)MathF.Max(0f, seconds);
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
    }
}
