using Swarmfall.Platform.Visuals;

namespace Swarmfall.Platform.UI;

/// <summary>
/// A bar between <see cref="Min"/> and <see cref="Max"/>. The value is clamped into the range when
/// it is set and whenever the range changes, so reading it back gives the clamped value.
/// </summary>
public sealed class ProgressBar : Widget
{
    private float min;
    private float max = 1f;
    private float value;
    private ImageWidget? fill;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Value = this.value;
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Value = this.value;
        }
    }

    public float Value
    {
        get => value;
        set
        {
            var low = MathF.Min(min, max);
            var high = MathF.Max(min, max);
            this.value = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
            if (fill is not null)
            {
                fill.FillAmount = Normalized;
            }
        }
    }

    /// <summary>Where the value lies in the range, 0 to 1; 0 for an empty range.</summary>
    public float Normalized => max > min ? (value - min) / (max - min) : 0f;

    /// <summary>Colour of the filled part when the front end draws the bar itself.</summary>
    public Rgba FillColor { get; set; } = new(0.2f, 0.8f, 0.2f);

    /// <summary>An image whose fill amount follows the bar (an authored fill), or null.</summary>
    public ImageWidget? Fill
    {
        get => fill;
        set
        {
            fill = value;
            Value = this.value;
        }
    }
}
