namespace Swarmfall.Platform.Storage;

/// <summary>Names and values from a file or the command line as messages quote them: never more than a line's worth.</summary>
public static class Quoted
{
    public const int MaxLength = 80;

    /// <summary>A reason that may carry a quote within it (a JSON reader's message naming a key) is allowed a little more.</summary>
    public const int MaxReasonLength = 120;

    /// <summary><paramref name="text"/>, or its first characters and "..." when it is longer than <see cref="MaxLength"/>; control characters become '?', so a quote stays on one line.</summary>
    public static string Clip(string text, int most = MaxLength)
    {
        var kept = text.Length > most ? text[..(most - 3)] + "..." : text;
        return string.Create(kept.Length, kept, (span, source) =>
        {
            for (var i = 0; i < span.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '?' : source[i];
            }
        });
    }
}
