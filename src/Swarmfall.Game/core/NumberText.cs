using System.Globalization;

namespace Swarmfall.Game.Core;

/// <summary>Decimal texts of small numbers, all made up front, so showing a hit allocates nothing.</summary>
public static class NumberText
{
    private const int Cached = 10_000;

    // Made when the class is first used (the arena's cards write their levels while it loads): made
    // lazily, each new damage figure would allocate its text in the middle of a run.
    private static readonly string?[] Texts = MakeTexts();

    public static string Of(int value)
    {
        if (value < 0 || value >= Cached)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    private static string?[] MakeTexts()
    {
        var texts = new string?[Cached];
        for (var i = 0; i < Cached; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
