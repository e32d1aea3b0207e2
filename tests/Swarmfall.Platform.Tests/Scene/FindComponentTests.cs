/*
 * Checks that World.FindComponent returns only a component that is active in the scene, picks by
 * scene order when there are several, and matches base types and interfaces. Each test starts from
 * an empty TestEngine scene and changes it between lookups, so a result remembered from an earlier
 * lookup would show up as a wrong answer.
 */
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tests.Support;

namespace Swarmfall.Platform.Tests.Scene;

public class FindComponentTests
{
    [Fact]
    public void TheOnlyCopyIsFoundJustWhileItAndEverythingAboveItIsActiveInTheScene()
    {
        var test = new TestEngine(_ => { });
        var world = test.World;
        Assert.Null(world.FindComponent<Marker>());

        var holder = world.Create("Holder");
        var inner = world.Create("Inner", parent: holder);
        var marker = inner.Add(new Marker());
        Assert.Same(marker, world.FindComponent<Marker>());

        inner.SetActive(false);
        Assert.Null(world.FindComponent<Marker>());
        inner.SetActive(true);
        // The inner object stays switched on itself here; only its parent is off, which must be
        // enough to hide the marker.
        holder.SetActive(false);
        Assert.Null(world.FindComponent<Marker>());
        holder.SetActive(true);
        Assert.Same(marker, world.FindComponent<Marker>());

        inner.Destroy();
        // A destroyed object must be hidden at once, and still be hidden after the frame that
        // follows.
        Assert.Null(world.FindComponent<Marker>());
        test.Host.RunFrame();
        Assert.Null(world.FindComponent<Marker>());
    }

    [Fact]
    public void OfSeveralCopiesTheFirstActiveInSceneOrderIsFoundWhicheverWasAddedFirst()
    {
        var test = new TestEngine(_ => { });
        var world = test.World;
        var first = world.Create("First");
        var second = world.Create("Second");
        // The second object gets its marker first, so a lookup that went by the order of adding
        // would return the wrong one.
        var later = second.Add(new Marker());
        var earlier = first.Add(new Marker());
        Assert.Same(earlier, world.FindComponent<Marker>());

        first.SetActive(false);
        Assert.Same(later, world.FindComponent<Marker>());
        first.SetActive(true);
        first.Destroy();
        test.Host.RunFrame();
        Assert.Same(later, world.FindComponent<Marker>());
    }

    [Fact]
    public void ABaseTypeOrInterfaceStillFindsTheComponentsDerivedFromIt()
    {
        var test = new TestEngine(_ => { });
        var marker = test.World.Create("Holder").Add(new Marker());
        // The marker is the only component this test adds, so even the broadest type has one
        // possible answer.
        Assert.Same(marker, test.World.FindComponent<Behaviour>());
        Assert.Same(marker, test.World.FindComponent<IMarked>());
    }

    private interface IMarked;

    private sealed class Marker : Behaviour, IMarked;
}
