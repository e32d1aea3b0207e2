using System.Numerics;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// One icon picture: shapes painted in order on a dark medallion, each in a grey that the widget's
/// tint multiplies (1 is the full tint), the whole ringed by a dark outline so it reads on the
/// cards, the arena floor and the end panels alike.
/// </summary>
public sealed class IconGlyph
{
    public const float Full = 1f;
    public const float Mid = 0.7f;
    public const float Shadow = 0.42f;

    private const float MedallionRadius = 0.96f;
    private const float MedallionShade = 0.2f;
    private const float RimRadius = 0.9f;
    private const float RimWidth = 0.05f;
    private const float RimShade = 0.55f;
    private const float OutlineWidth = 0.06f;
    private const float OutlineShade = 0.05f;

    private readonly List<(Func<Vector2, float> Shape, float Shade)> layers = [];

    /// <summary>Adds a shape on top of those before it.</summary>
    public IconGlyph Add(Func<Vector2, float> shape, float shade = Full)
    {
        layers.Add((shape, shade));
        return this;
    }

    public GlyphCanvas Paint(int size)
    {
        var canvas = new GlyphCanvas(size);
        var distances = new float[layers.Count];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var p = canvas.PointAt(x, y);
                var fromCentre = p.Length();
                canvas.Blend(x, y, canvas.Coverage(fromCentre - MedallionRadius), MedallionShade);
                canvas.Blend(x, y, canvas.Coverage(MathF.Abs(fromCentre - RimRadius) - (RimWidth / 2f)), RimShade);

                var nearest = float.MaxValue;
                for (var i = 0; i < layers.Count; i++)
                {
                    distances[i] = layers[i].Shape(p);
                    nearest = MathF.Min(nearest, distances[i]);
                }

                canvas.Blend(x, y, canvas.Coverage(nearest - OutlineWidth), OutlineShade);
                for (var i = 0; i < layers.Count; i++)
                {
                    canvas.Blend(x, y, canvas.Coverage(distances[i]), layers[i].Shade);
                }
            }
        }

        return canvas;
    }
}
