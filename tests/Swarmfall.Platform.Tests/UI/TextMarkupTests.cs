/*
 * Checks how tagged text becomes plain text, lines and coloured runs, and how a Label caches and
 * refreshes that result. The parsing tests call TextMarkup.Parse directly and compare either
 * PlainText or the runs of one line, which the RunsOf helper turns into comparable tuples. The
 * Label tests go through Text, SetText and Markup, one inside a running scene and one under an
 * allocation count.
 */
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.Tests.UI;

public class TextMarkupTests
{
    private static readonly Rgba Red = Rgba.FromBytes(0xFF, 0, 0);
    private static readonly Rgba Blue = Rgba.FromBytes(0, 0, 0xFF);
    private static readonly Rgba CardGreen = Rgba.FromBytes(0x04, 0xAF, 0x00);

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
        var text = string.Format("<uppercase>Damage <br><color=red>{0}</color> <color=#04AF00>+ 15</color><uppercase>", 30);

        var parsed = TextMarkup.Parse(text);

        Assert.Equal(2, parsed.Lines.Length);
        Assert.Equal([("DAMAGE ", null)], RunsOf(parsed, 0));
        // The space between the two coloured parts is a run of its own with a null colour, meaning
        // no color tag is in force there.
        Assert.Equal([("30", Red), (" ", null), ("+ 15", CardGreen)], RunsOf(parsed, 1));
    }

    [Fact]
    public void ColoursNestAndCarryAcrossLineBreaks()
    {
        var parsed = TextMarkup.Parse("a<color=red>b<color=blue>c<br>d</color>e</color>f");

        // Closing blue returns to red rather than to no colour, and the break inside blue splits
        // its text into "c" and "d" without ending the colour.
        Assert.Equal([("a", null), ("b", Red), ("c", Blue)], RunsOf(parsed, 0));
        Assert.Equal([("d", Blue), ("e", Red), ("f", null)], RunsOf(parsed, 1));
    }

    [Theory]
    [InlineData("<color=ReD>x", 1f, 0f, 0f, 1f)]
    [InlineData("<color=\"orange\">x", 1f, 0xA5 / 255f, 0f, 1f)]
    [InlineData("<color=#04af00>x", 0x04 / 255f, 0xAF / 255f, 0f, 1f)]
    [InlineData("<color=#FF000080>x", 1f, 0f, 0f, 0x80 / 255f)]
    public void ColourValuesParse(string text, float r, float g, float b, float a)
    {
        var run = Assert.Single(RunsOf(TextMarkup.Parse(text), 0));

        Assert.Equal(new Rgba(r, g, b, a), run.Color);
    }

    [Fact]
    public void UnknownTagTextJoinsItsNeighboursInOneRun()
    {
        // Two separate red spans meet with no text between them, so they must merge, with the
        // literal <b> inside the same run.
        var run = Assert.Single(RunsOf(TextMarkup.Parse("<color=red>a</color><color=red><b>c</color>"), 0));

        Assert.Equal(("a<b>c", Red), run);
    }

    [Fact]
    public void LabelLaysItsTextOutOncePerChange()
    {
        var scene = new TestScene(world => world.Create("L").Add(new Label { Text = "<color=red>7</color>" }));
        var label = scene.World.FindComponent<Label>()!;

        var version = label.Markup.Version;
        scene.Host.RunFrames(3);
        // Equal text must leave the version alone through both the property and SetText.
        label.Text = "<color=red>7</color>";
        label.SetText("<color=red>7</color>");
        Assert.Equal(version, label.Markup.Version);

        label.Text = "8";
        Assert.NotEqual(version, label.Markup.Version);
        Assert.Equal("8", label.Markup.PlainText);
    }

    [Fact]
    public void TextSetFromCharactersReadsBackAndIsLaidOutWithoutAllocating()
    {
        var label = new Label();
        // Stack memory keeps the buffer itself out of the allocation count. It is passed to Show
        // as a parameter because a local function cannot capture a span.
        Span<char> buffer = stackalloc char[24];
        void Show(int kills, Span<char> into)
        {
            "Kills <color=red>".CopyTo(into);
            // The prefix "Kills <color=red>" is 17 characters long, leaving 7 of the 24 for
            // digits.
            kills.TryFormat(into[17..], out var digits, provider: System.Globalization.CultureInfo.InvariantCulture);
            label.SetText(into[..(17 + digits)]);
            _ = label.Markup;
        }

        // The first texts grow the buffers; after that a changing count costs no bytes. The warm-up
        // runs the whole loop once, so the runtime's own work on hot code (compiling it again,
        // on this thread for a long loop) is done before the count starts.
        Show(100_000, buffer);
        Show(100_001, buffer);
        for (var kills = 1; kills < 1000; kills++)
        {
            Show(kills, buffer);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var kills = 1; kills < 1000; kills++)
        {
            Show(kills, buffer);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked before Text and RunsOf are used, since RunsOf allocates an array and strings of
        // its own.
        Assert.Equal(0, allocated);
        Assert.Equal("Kills <color=red>999", label.Text);
        Assert.Equal([("Kills ", null), ("999", Red)], RunsOf(label.Markup, 0));
    }

    private static (string Text, Rgba? Color)[] RunsOf(MarkupText text, int line)
    {
        var runs = text.RunsOf(text.Lines[line]);
        var result = new (string, Rgba?)[runs.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            result[i] = (text.TextOf(runs[i]).ToString(), runs[i].Color);
        }

        return result;
    }
}
