/*
 * Checks where the two following components put their entity after one frame: Follow on a grid
 * around its target, FollowPlayer at a fixed offset from the entity tagged Player.
 */
using System.Numerics;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Tests.Support;

namespace Swarmfall.Game.Tests.Cosmetics;

public class FollowTests
{
    /// <summary>
    /// With a snap of 2, 5 / 2 = 2.5 rounds to the even 2 and gives 4, while 3 / 2 = 1.5 also
    /// rounds to 2 and gives 4.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f)]
    [InlineData(5f, 4f)]
    [InlineData(5.2f, 6f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(0.9f, 0f)]
    public void FollowSnapsToWholeGridStepsWithHalvesToEven(float targetX, float expectedX)
    {
        Follow? follow = null;
        var test = new GameTestEngine(world =>
        {
            var target = world.Create("Target");
            target.LocalPosition = new Vector3(targetX, 3f, -targetX);
            follow = world.Create("Floor").Add(new Follow { target = target, snap = 2f });
        });

        test.Host.RunFrame();

        // X and Z snap separately, and the target's height of 3 is not copied.
        Assert.Equal(new Vector3(expectedX, 0f, -expectedX), follow!.Entity.Position);
    }

    [Fact]
    public void FollowPlayerSitsAtThePlayerLessOneUpPlusItsOffset()
    {
        FollowPlayer? camera = null;
        var test = new GameTestEngine(world =>
        {
            world.Create("Player", "Player").LocalPosition = new Vector3(4f, 0f, -2f);
            camera = world.Create("Camera").Add(new FollowPlayer { offset = new Vector3(0f, 18f, -12f) });
        });

        test.Host.RunFrame();

        // Height is 0 - 1 + 18 = 17, and depth is -2 - 12 = -14.
        Assert.Equal(new Vector3(4f, 17f, -14f), camera!.Entity.Position);
    }
}
