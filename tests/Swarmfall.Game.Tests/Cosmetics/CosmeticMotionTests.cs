/*
 * Runs the cosmetic components in a small world and reads the result from their entity's Forward
 * vector, which is +Z when unrotated. LookToCam needs a camera entity in the world, while the two
 * rotators work alone.
 */
using System.Numerics;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Tests.Support;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Tests.Cosmetics;

public class CosmeticMotionTests
{
    [Fact]
    public void LookToCamBelowTheCameraPointsStraightUpAndElsewhereAtTheCamera()
    {
        LookToCam? below = null;
        LookToCam? aside = null;
        var test = new GameTestEngine(world =>
        {
            var camera = world.Create("Camera");
            camera.LocalPosition = new Vector3(0f, 20f, 0f);
            camera.Add(new CameraView());
            below = world.Create("Below").Add(new LookToCam());
            var side = world.Create("Aside");
            side.LocalPosition = new Vector3(10f, 20f, 0f);
            aside = side.Add(new LookToCam());
        });

        test.Host.RunFrame();

        // The camera is 20 above the first entity, so its forward is +Y. The second stands level
        // with the camera at X = 10, so it looks along -X.
        Assert.Equal(1f, below!.Entity.Forward.Y, 4);
        Assert.Equal(-1f, aside!.Entity.Forward.X, 4);
    }

    [Fact]
    public void RotateTurnsAQuarterOnceAndNotAgainWhenReEnabled()
    {
        Rotate? rotate = null;
        var test = new GameTestEngine(world => rotate = world.Create("Pickup").Add(new Rotate()));
        // The quarter turn has already happened at load, before any frame runs.
        Assert.Equal(1f, rotate!.Entity.Forward.X, 4);

        // Clearing the rotation makes a repeated turn visible: forward would go back to +X instead
        // of staying at +Z.
        rotate.Entity.Rotation = Quaternion.Identity;
        rotate.Entity.SetActive(false);
        rotate.Entity.SetActive(true);
        test.Host.RunFrame();

        Assert.Equal(1f, rotate.Entity.Forward.Z, 4);
    }

    [Fact]
    public void RotateAroundSpinsAFullTurnInASecondThenRestsAndRepeats()
    {
        RotateAround? spinner = null;
        var test = new GameTestEngine(world => spinner = world.Create("Pickup").Add(new RotateAround()), frameSeconds: 0.05f);

        test.Host.RunSeconds(0.5f);
        Assert.Equal(-1f, spinner!.Entity.Forward.Z, 2);

        // This reaches 1.25 s, inside the rest between the end of the first turn at 1 s and the
        // next start at 1.5 s.
        test.Host.RunSeconds(0.75f);
        Assert.Equal(1f, spinner.Entity.Forward.Z, 3);

        // The second turn starts at 1.5 s; a tween made during a frame advances with that frame.
        test.Host.RunSeconds(0.7f);
        // At 1.95 s the second turn has had 0.45 s plus the 0.05 s of the frame that made it,
        // which is half a turn.
        Assert.Equal(-1f, spinner.Entity.Forward.Z, 2);
    }
}
