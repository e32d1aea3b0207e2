using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Visuals;

/// <summary>A camera: the object's position and forward axis give the view.</summary>
public sealed class CameraView : Behaviour
{
    public float FieldOfViewDegrees { get; set; } = 50f;

    /// <summary>The camera the front end draws the world through; the first active one wins.</summary>
    public bool IsMain { get; set; } = true;
}
