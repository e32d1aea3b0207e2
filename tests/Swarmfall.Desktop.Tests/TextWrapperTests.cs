/*
 * Checks how TextWrapper breaks parsed markup into lines, and when it reuses an earlier result.
 * The measuring function given to it counts 10 pixels a character, so a width of 120 holds 12
 * characters and each expected line can be counted by hand.
 */
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Tests;

public class TextWrapperTests
{
    // Every character is 10 pixels wide at any size.
    private static readonly TextWrapper Wrapper = new((text, _) => text.Length * 10f);

    /// <summary>
    /// "SHOOTS A" is 8 characters, and with "PROJECTILE" it would be 19, over the 12 allowed. A
    /// single word too long for the width keeps a line to itself, unbroken.
    /// </summary>
    [Theory]
    [InlineData("SHOOTS A PROJECTILE AT THE NEAREST ENEMY", 120f, new[] { "SHOOTS A", "PROJECTILE", "AT THE", "NEAREST", "ENEMY" })]
    [InlineData("fits", 120f, new[] { "fits" })]
    [InlineData("averyveryverylongword and", 100f, new[] { "averyveryverylongword", "and" })]
    public void LinesBreakAtSpacesToFitTheWidth(string text, float width, string[] expected)
    {
        var wrapped = Wrapper.Wrap(TextMarkup.Parse(text), width, 10f);

        Assert.Equal(expected, LinesOf(wrapped));
    }

    [Fact]
    public void ColoursAndLineBreaksSurviveTheWrap()
    {
        // At 7 characters "15 + 10" fits exactly, so a line as wide as the limit is kept and the
        // green run is split before "more".
        var wrapped = Wrapper.Wrap(TextMarkup.Parse("Damage up<br><color=red>15</color> <color=#04AF00>+ 10 more</color>"), 70f, 10f);

        Assert.Equal(["Damage", "up", "15 + 10", "more"], LinesOf(wrapped));
        Assert.Equal(new Platform.Visuals.Rgba(1f, 0f, 0f), wrapped.RunsOf(wrapped.Lines[2])[0].Color);
        Assert.Equal(1, wrapped.Lines[3].RunCount);
    }

    [Fact]
    public void AnUnchangedTextIsWrappedOnceAndAChangedOneAgainInPlace()
    {
        var text = TextMarkup.Parse("one two three four");

        var wrapped = Wrapper.Wrap(text, 80f, 10f);
        var version = wrapped.Version;
        // The same object with the same version shows that the second call did not wrap again.
        Assert.Same(wrapped, Wrapper.Wrap(text, 80f, 10f));
        Assert.Equal(version, wrapped.Version);

        // A text that fits is drawn as it is.
        Assert.Same(text, Wrapper.Wrap(text, 200f, 10f));

        // The text object stays the same and only its contents change, so the wrapper cannot go by
        // identity alone.
        TextMarkup.ParseInto("five six seven eight", text);
        Assert.Same(wrapped, Wrapper.Wrap(text, 80f, 10f));
        Assert.Equal(["five six", "seven", "eight"], LinesOf(wrapped));
    }

    private static string[] LinesOf(MarkupText text) => [.. Enumerable.Range(0, text.Lines.Length).Select(text.LineText)];
}
