/*
 * Checks word wrapping through one shared TextWrapper whose measuring function is a stub, so
 * expected breaks follow from character counts alone. Markup is parsed first, then wrapped to a
 * pixel width, and the tests read the resulting lines and their coloured runs.
 */
using Swarmfall.Desktop.Ui;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Tests;

public class TextWrapperTests
{
    // Every character is 10 pixels wide at any size.
    private static readonly TextWrapper Wrapper = new((text, _) => text.Length * 10f);

    /// <summary>
    /// "SHOOTS A" is 80 pixels and adding " PROJECTILE" would make 190, past 120, so the line
    /// breaks. A single word of 210 pixels stays whole even at width 100.
    /// </summary>
    [Theory]
    [InlineData("SHOOTS A PROJECTILE AT THE NEAREST ENEMY", 120f, new[] { "SHOOTS A", "PROJECTILE", "AT THE", "NEAREST", "ENEMY" })]
    [InlineData("fits", 120f, new[] { "fits" })]
    [InlineData("averyveryverylongword and", 100f, new[] { "averyveryverylongword", "and" })]
    public void LinesBreakAtSpacesToFitTheWidth(string text, float width, string[] expected)
    {
        var wrapped = Wrapper.Wrap(TextMarkup.Parse(text), width, 10f);

        Assert.Equal(expected, wrapped.Lines.Select(l => l.Text));
    }

    [Fact]
    public void ColoursAndLineBreaksSurviveTheWrap()
    {
        var wrapped = Wrapper.Wrap(TextMarkup.Parse("Damage up<br><color=red>15</color> <color=#04AF00>+ 10 more</color>"), 70f, 10f);

        // "15 + 10" measures exactly 70, so a line equal to the width still fits.
        Assert.Equal(["Damage", "up", "15 + 10", "more"], wrapped.Lines.Select(l => l.Text));
        Assert.Equal(new Platform.Visuals.Rgba(1f, 0f, 0f), wrapped.Lines[2].Runs[0].Color);
        Assert.Equal("more", wrapped.Lines[3].Runs.Single().Text);
    }

    [Fact]
    public void AnUnchangedTextIsWrappedOnce()
    {
        var text = TextMarkup.Parse("one two three four");

        // Comparing references, not contents, shows that the earlier result is reused.
        Assert.Same(Wrapper.Wrap(text, 80f, 10f), Wrapper.Wrap(text, 80f, 10f));
        Assert.NotSame(Wrapper.Wrap(text, 80f, 10f), Wrapper.Wrap(text, 200f, 10f));
    }
}
