using System.Globalization;

namespace Swarmfall.Game.Augments;

/// <summary>How the cards and the stats panel show a float: short general form, at most seven significant digits.</summary>
public static class CardNumber
{
    /// <summary>6 shows as "6", 2.5 as "2.5", and the float nearest 0.15 as "0.15".</summary>
    public static string Of(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
