using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Desktop.Audio;

/// <summary>Finds the scene's main camera once per scene and reads where it looks, each frame.</summary>
public sealed class CameraListener
{
    private World? world;
    private CameraView? camera;

    /// <summary>The camera's view now, or null when the scene has none (the sounds play centred).</summary>
    public ListenerView? Read(World? scene, float aspect)
    {
        if (!ReferenceEquals(scene, world))
        {
            world = scene;
            camera = scene?.FindComponent<CameraView>();
        }

        if (camera is not { Enabled: true } view)
        {
            return null;
        }

        var entity = view.Entity;
        return new ListenerView(entity.Position, entity.Forward, entity.Right, view.FieldOfViewDegrees, aspect);
    }
}
