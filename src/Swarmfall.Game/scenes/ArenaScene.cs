using System.Numerics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The arena, where a run takes place.</summary>
public static class ArenaScene
{
    public static void Build(World world)
    {
        var floor = world.Create("Floor", "Ground");
        floor.Add(new ShapeLook
        {
            Shape = LookShape.TiledFloor,
            Size = new Vector3(200f, 1f, 200f),
            Offset = new Vector3(0f, -0.5f, 0f),
            Color = Rgba.FromBytes(60, 66, 78),
            AccentColor = Rgba.FromBytes(52, 57, 68),
        });

        var player = world.Create("Player", "Player");
        player.Add(new Body());
        player.Add(new CapsuleVolume { Center = new Vector3(0f, 1f, 0f) });
        player.Add(new ShapeLook
        {
            Shape = LookShape.Capsule,
            Size = new Vector3(1f, 2f, 1f),
            Offset = new Vector3(0f, 1f, 0f),
            Color = Rgba.FromBytes(90, 140, 255),
            BobsWhenRunning = true,
        });

        var camera = world.Create("Main Camera");
        camera.LocalPosition = new Vector3(0f, 18f, -12f);
        camera.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI * 0.3f);
        camera.Add(new CameraView());
    }
}
