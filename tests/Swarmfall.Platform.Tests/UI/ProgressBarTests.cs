/*
 * Checks that a progress bar keeps its value within Min and Max and passes the normalized result
 * to its fill image.
 */
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tests.UI;

public class ProgressBarTests
{
    /// <summary>
    /// NaN reads back as Min, and an empty range such as 5 to 5 normalizes to 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1200f, 600f, 600f, 0.5f)]
    [InlineData(0f, 1200f, 1300f, 1200f, 1f)]
    [InlineData(0f, 100f, -40f, 0f, 0f)]
    [InlineData(10f, 20f, float.NaN, 10f, 0f)]
    [InlineData(5f, 5f, 9f, 5f, 0f)]
    public void ValueIsClampedWhenSet(float min, float max, float set, float readBack, float normalized)
    {
        var bar = new ProgressBar { Min = min, Max = max, Value = set };

        Assert.Equal(readBack, bar.Value);
        Assert.Equal(normalized, bar.Normalized);
    }

    [Fact]
    public void NarrowingTheRangeClampsTheValueAndTheFillFollows()
    {
        var fill = new ImageWidget();
        var bar = new ProgressBar { Max = 100f, Value = 80f, Fill = fill };
        Assert.Equal(0.8f, fill.FillAmount);

        // Lowering Max pulls 80 down to 50, so the fill goes from 80/100 to 50/50.
        bar.Max = 50f;

        Assert.Equal(50f, bar.Value);
        Assert.Equal(1f, fill.FillAmount);
    }
}
