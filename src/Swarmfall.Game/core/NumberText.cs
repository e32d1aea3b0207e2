using System.Globalization;

namespace Swarmfall.Game.Core;

/// <summary>Decimal texts of small numbers, all made up front, so showing a hit allocates nothing.</summary>
public static class NumberText
{
    /// <summary>The numbers from 0 up to this one, exclusive, have their texts made up front.</summary>
    public const int CachedBelow = 10_000;

    // Made when the class is first used (the arena's cards write their levels while it loads): made
    // lazily, each new damage figure would allocate its text in the middle of a run.
    private static readonly string?[] Texts = MakeTexts();

    public static string Of(int value)
    {
        if (value < 0 || value >= CachedBelow)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    private static string?[] MakeTexts()
    {
        var texts = new string?[CachedBelow];
        for (var i = 0; i < CachedBelow; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
