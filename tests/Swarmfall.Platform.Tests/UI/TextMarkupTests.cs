/*
 * Checks how tagged text is parsed into lines of coloured runs and into plain text. Most tests
 * call TextMarkup.Parse directly and compare its output; the last goes through a Label in a
 * running scene to check that the parsed result is kept until the text changes.
 */
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.Tests.UI;

public class TextMarkupTests
{
    private static readonly Rgba Red = Rgba.FromBytes(0xFF, 0, 0);
    private static readonly Rgba Blue = Rgba.FromBytes(0, 0, 0xFF);
    private static readonly Rgba CardGreen = Rgba.FromBytes(0x04, 0xAF, 0x00);

    /// <summary>
    /// Tags that are not understood stay in the text, including colours with a bad name or a
    /// five-digit hex value, while a stray closing colour tag is dropped. An unclosed uppercase tag
    /// lasts to the end and also turns the dotless ı into I.
    /// </summary>
    [Theory]
    [InlineData("<uppercase>Shoots A Projectıle To Nearest Enemy<uppercase>", "SHOOTS A PROJECTILE TO NEAREST ENEMY")]
    [InlineData("pıe <uppercase>pıe", "pıe PIE")]
    [InlineData("<UPPERCASE>abc</uppercase>def", "ABCdef")]
    [InlineData("Cooldown<br><br>Damage", "Cooldown\n\nDamage")]
    [InlineData("two\nlines", "two\nlines")]
    [InlineData("<b>bold</b> <size=40>big</size>", "<b>bold</b> <size=40>big</size>")]
    [InlineData("<uppercase><i>x</i>", "<I>X</I>")]
    [InlineData("<color=nope>x</color>", "<color=nope>x")]
    [InlineData("<color=#04AF0>x<color=#GG0000>y", "<color=#04AF0>x<color=#GG0000>y")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("open <br", "open <br")]
    [InlineData("a<<br>b", "a<\nb")]
    [InlineData("</color>stray", "stray")]
    [InlineData("", "")]
    public void ShownTextFollowsTheTags(string text, string shown)
    {
        Assert.Equal(shown, TextMarkup.Parse(text).PlainText);
    }

    [Fact]
    public void CardTextSplitsIntoLinesOfColouredRuns()
    {
        // The number is filled in before parsing, so the parser sees 30 inside the red tag.
        var text = string.Format("<uppercase>Damage <br><color=red>{0}</color> <color=#04AF00>+ 15</color><uppercase>", 30);

        var lines = TextMarkup.Parse(text).Lines;

        Assert.Equal(2, lines.Count);
        Assert.Equal([new TextRun("DAMAGE ", null)], lines[0].Runs);
        // The space between the two coloured parts keeps a run of its own with a null colour,
        // meaning no tag applies.
        Assert.Equal([new TextRun("30", Red), new TextRun(" ", null), new TextRun("+ 15", CardGreen)], lines[1].Runs);
    }

    [Fact]
    public void ColoursNestAndCarryAcrossLineBreaks()
    {
        var lines = TextMarkup.Parse("a<color=red>b<color=blue>c<br>d</color>e</color>f").Lines;

        Assert.Equal([new TextRun("a", null), new TextRun("b", Red), new TextRun("c", Blue)], lines[0].Runs);
        // Blue is still open at the break, so it colours "d"; closing it returns to red for "e",
        // and closing red returns to null for "f".
        Assert.Equal([new TextRun("d", Blue), new TextRun("e", Red), new TextRun("f", null)], lines[1].Runs);
    }

    [Theory]
    [InlineData("<color=ReD>x", 1f, 0f, 0f, 1f)]
    [InlineData("<color=\"orange\">x", 1f, 0xA5 / 255f, 0f, 1f)]
    [InlineData("<color=#04af00>x", 0x04 / 255f, 0xAF / 255f, 0f, 1f)]
    [InlineData("<color=#FF000080>x", 1f, 0f, 0f, 0x80 / 255f)]
    public void ColourValuesParse(string text, float r, float g, float b, float a)
    {
        var run = Assert.Single(TextMarkup.Parse(text).Lines[0].Runs);

        Assert.Equal(new Rgba(r, g, b, a), run.Color);
    }

    /// <summary>
    /// Neighbouring text of equal colour merges into one run, even across a closed and reopened
    /// colour tag and a literal &lt;b&gt;.
    /// </summary>
    [Fact]
    public void UnknownTagTextJoinsItsNeighboursInOneRun()
    {
        var run = Assert.Single(TextMarkup.Parse("<color=red>a</color><color=red><b>c</color>").Lines[0].Runs);

        Assert.Equal(new TextRun("a<b>c", Red), run);
    }

    [Fact]
    public void LabelParsesOncePerTextChange()
    {
        var scene = new TestScene(world => world.Create("L").Add(new Label { Text = "<color=red>7</color>" }));
        var label = scene.World.FindComponent<Label>()!;

        var first = label.Markup;
        scene.Host.RunFrames(3);
        label.Text = "<color=red>7</color>";

        // Neither running frames nor assigning equal text may replace the parsed object, hence the
        // reference comparison.
        Assert.Same(first, label.Markup);
        label.Text = "8";
        Assert.NotSame(first, label.Markup);
        Assert.Equal("8", label.Markup.PlainText);
    }
}
