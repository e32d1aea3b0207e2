using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Cosmetics;

/// <summary>Turns its object to face the main camera after everything else has moved in the frame.</summary>
public sealed class LookToCam : Behaviour
{
    public CameraView? cam;

    protected override void OnCreated() => cam ??= MainCamera.In(World);

    protected override void OnLateFrame()
    {
        if (cam is null)
        {
            return;
        }

        var toCamera = cam.Entity.Position - Entity.Position;
        // At the camera's exact position there is no direction to face, so the last rotation
        // stays.
        if (toCamera.LengthSquared() > 0f)
        {
            Entity.Rotation = Rotations.Look(toCamera);
        }
    }
}
