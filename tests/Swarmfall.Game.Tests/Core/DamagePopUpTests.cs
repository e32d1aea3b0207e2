/*
 * Checks the floating damage numbers: their look, drawing order, animation and return to the pool.
 * DamagePopUp.Create is static and takes no world, so each test builds an EnemyArena first, even
 * where it does not use the arena afterwards. The timed tests then run the arena's host and read
 * the pop-up's position, scale and colour.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Tests.Support;

namespace Swarmfall.Game.Tests.Core;

public class DamagePopUpTests
{
    [Theory]
    [InlineData(true, 7f, 1f, 0f)]
    [InlineData(false, 5f, 1f, 1f)]
    public void CriticalNumbersAreRedAndBiggerOneUnitAboveTheReceiver(bool critical, float size, float red, float green)
    {
        var arena = new EnemyArena();

        var popUp = DamagePopUp.Create(new Vector3(2f, 1f, 3f), 42, critical)!;

        // The receiver is at height 1, so the number starts at 1 + 1 = 2.
        Assert.Equal(new Vector3(2f, 2f, 3f), popUp.Entity.Position);
        Assert.Equal("42", popUp.TextMesh!.Text);
        Assert.Equal(size, popUp.TextMesh.Size);
        Assert.Equal((red, green, 1f), (popUp.TextMesh.Color.R, popUp.TextMesh.Color.G, popUp.TextMesh.Color.A));
        Assert.NotNull(arena);
    }

    [Fact]
    public void LaterPopUpsDrawOverEarlierOnes()
    {
        _ = new EnemyArena();
        var first = DamagePopUp.Create(Vector3.Zero, 1, false)!;
        // The counter is static and keeps counting, so its value is read between the two pop-ups
        // instead of assuming a start value.
        var order = DamagePopUp.sortingOrder;
        var second = DamagePopUp.Create(Vector3.Zero, 2, false)!;

        Assert.Equal(order, first.TextMesh!.SortingOrder);
        Assert.Equal(order + 1, second.TextMesh!.SortingOrder);
    }

    [Fact]
    public void PopUpRisesSwellsAndFadesOutInJustUnderASecondThenGoesBackWhole()
    {
        // At 60 frames a second the first two runs are 20 and 10 whole frames, which allows narrow
        // ranges for height and scale.
        var arena = new EnemyArena(frameSeconds: 1f / 60f);
        var popUp = DamagePopUp.Create(Vector3.Zero, 5, false)!;

        arena.Test.Host.RunSeconds(1f / 3f);
        Assert.InRange(popUp.Entity.Position.Y, 1.8f, 1.9f);
        arena.Test.Host.RunSeconds(1f / 6f);
        Assert.InRange(popUp.Entity.LocalScale.X, 1.45f, 1.52f);
        Assert.True(popUp.Entity.IsActive);

        // Total time is now 0.97 s, and the next run takes it to 1.02 s, so the pop-up must go
        // back between the two.
        arena.Test.Host.RunSeconds(0.47f);
        Assert.True(popUp.Entity.IsActive);
        arena.Test.Host.RunSeconds(0.05f);
        Assert.False(popUp.Entity.IsActive);
        // Opacity and timer must be restored on the way back, or the next use of this copy would
        // start faded or already expired.
        Assert.Equal(1f, popUp.textColor.A);
        Assert.Equal(DamagePopUp.DISAPPEAR_TIMER_MAX, popUp.disapperTimer);
    }

    [Fact]
    public void PopUpMadeWhileFrozenStaysOpaqueUntilTimeResumes()
    {
        var arena = new EnemyArena();
        arena.Test.Engine.Clock.TimeScale = 0f;
        var popUp = DamagePopUp.Create(Vector3.Zero, 9, true)!;

        // With a time scale of 0 the pop-up neither rises, fades nor expires, however many frames
        // pass.
        arena.Test.Host.RunSeconds(5f);

        Assert.True(popUp.Entity.IsActive);
        Assert.Equal(1f, popUp.TextMesh!.Color.A);
        Assert.Equal(Vector3.UnitY, popUp.Entity.Position);
    }
}
