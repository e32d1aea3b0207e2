using System.Numerics;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Tests.Scenes;

/// <summary>
/// sRGB colours in the OKLab space (Björn Ottosson, 2020), where straight-line distance follows
/// how different two colours look far better than distance in RGB: about 0.02 is just noticeable.
/// </summary>
internal static class OkLab
{
    public static Vector3 Of(Rgba c)
    {
        var r = Linear(c.R);
        var g = Linear(c.G);
        var b = Linear(c.B);
        var l = MathF.Cbrt((0.4122214708f * r) + (0.5363325363f * g) + (0.0514459929f * b));
        var m = MathF.Cbrt((0.2119034982f * r) + (0.6806995451f * g) + (0.1073969566f * b));
        var s = MathF.Cbrt((0.0883024619f * r) + (0.2817188376f * g) + (0.6299787005f * b));
        return new Vector3(
            (0.2104542553f * l) + (0.7936177850f * m) - (0.0040720468f * s),
            (1.9779984951f * l) - (2.4285922050f * m) + (0.4505937099f * s),
            (0.0259040371f * l) + (0.7827717662f * m) - (0.8086757660f * s));
    }

    public static float Distance(Rgba a, Rgba b) => Vector3.Distance(Of(a), Of(b));

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
