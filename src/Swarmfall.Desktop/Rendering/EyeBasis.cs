using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>A camera's eye and the three axes it looks along, of length one, at right angles, in render space.</summary>
public readonly record struct EyeBasis(Vector3 Eye, Vector3 Forward, Vector3 Right, Vector3 Up)
{
    /// <summary>The basis of an eye looking at <paramref name="target"/>, its up axis the nearest to <paramref name="upHint"/>.</summary>
    public static EyeBasis Looking(Vector3 eye, Vector3 target, Vector3 upHint)
    {
        var forward = Vector3.Normalize(target - eye);
        var right = Vector3.Normalize(Vector3.Cross(forward, upHint));
        return new EyeBasis(eye, forward, right, Vector3.Cross(right, forward));
    }
}
