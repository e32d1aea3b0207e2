/*
 * Checks the order and moment of the hooks an object receives from creation to destruction.
 * HookProbe components append a line to a shared list at each hook, the tests add their own
 * markers, and the whole list is compared. TestEngine supplies the world and a host whose frames
 * are run by hand, so what happened inside a call can be told from what waited for the next frame.
 */
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Tests.Support;

namespace Swarmfall.Platform.Tests.Scene;

public class LifecycleTests
{
    /// <summary>
    /// A caller may set up a fresh copy after Spawn and rely on the start hook seeing it, while the
    /// created and enabled hooks run too early for that.
    /// </summary>
    [Fact]
    public void SpawningRunsCreationAndEnableInsideTheCallAndStartOnlyAfterTheCallerIsDone()
    {
        var calls = new List<string>();
        var template = new EntityTemplate("Copy", e => e.Add(new HookProbe { Calls = calls }));
        // The frame is made 0.02 seconds long so that the single frame below includes a physics
        // step, which comes before the frame hook.
        var test = new TestEngine(_ => { }, frameSeconds: 0.02f);

        var copy = test.World.Spawn(template);
        Assert.Equal(["probe.created", "probe.enabled"], calls);

        calls.Add("caller.setup");
        copy.LocalPosition = new(3f, 0f, 0f);
        test.Host.RunFrame();

        Assert.Equal(["probe.created", "probe.enabled", "caller.setup", "probe.started", "probe.firstStep", "probe.firstFrame"], calls);
    }

    [Fact]
    public void PooledCopyCreatedInactiveStartsAfterItsFirstActivationIsSetUp()
    {
        var calls = new List<string>();
        var template = new EntityTemplate("Enemy", e => e.Add(new HookProbe { Calls = calls }));
        var test = new TestEngine(_ => { }, frameSeconds: 0.02f);

        var copy = test.World.Spawn(template);
        // The copy is spawned active and switched off before any frame, so it has been created and
        // enabled but not started. The three frames must not start it while it is inactive.
        copy.SetActive(false);
        test.Host.RunFrames(3);
        calls.Clear();

        copy.SetActive(true);
        calls.Add("placed");
        test.Host.RunFrame();

        // No second "created" appears: that hook runs once, while "enabled" returns with each
        // activation.
        Assert.Equal(["probe.enabled", "placed", "probe.started", "probe.firstStep", "probe.firstFrame"], calls);
    }

    [Fact]
    public void AuthoredSceneObjectsAreAllBuiltBeforeAnyCreationHookRuns()
    {
        var calls = new List<string>();
        HookProbe? late = null;
        var test = new TestEngine(world =>
        {
            // The reader gets a function because late is still null at this point. Its hook runs
            // only after the whole scene is built, so it finds the object made after it; hooks run
            // during Add would give "reader saw nothing".
            world.Create("First").Add(new ReferenceReader(() => late, calls));
            late = world.Create("Second").Add(new HookProbe { Calls = calls, Label = "second" });
        });

        Assert.Equal(["reader saw second", "second.created", "second.enabled"], calls);
        // Objects created without a tag can be found under World.Untagged.
        Assert.NotNull(test.World.FindWithTag(World.Untagged));
    }

    /// <summary>
    /// Two switches matter here: the object's activation brings the created hook, and the
    /// component's Enabled brings all the later ones. The frame run in between shows that a
    /// disabled component is not started.
    /// </summary>
    [Fact]
    public void CreationHookRunsOnFirstActivationEvenForADisabledComponent()
    {
        var calls = new List<string>();
        var test = new TestEngine(_ => { }, frameSeconds: 0.02f);
        var template = new EntityTemplate("Off", e => e.Add(new HookProbe { Calls = calls, Enabled = false }), active: false);

        var entity = test.World.Spawn(template);
        Assert.Empty(calls);

        entity.SetActive(true);
        test.Host.RunFrame();
        Assert.Equal(["probe.created"], calls);

        entity.Get<HookProbe>()!.Enabled = true;
        test.Host.RunFrame();
        Assert.Equal(["probe.created", "probe.enabled", "probe.started", "probe.firstStep", "probe.firstFrame"], calls);
    }

    [Fact]
    public void ActivationRunsParentBeforeChildrenAndDeactivationReachesDescendants()
    {
        var calls = new List<string>();
        var test = new TestEngine(_ => { });
        var template = new EntityTemplate("Parent", e =>
        {
            e.Add(new HookProbe { Calls = calls, Label = "parent" });
            e.CreateChild("Child").Add(new HookProbe { Calls = calls, Label = "child" });
        });

        var parent = test.World.Spawn(template);
        parent.SetActive(false);

        // The parent is both created and enabled before its child is created, so a child's hook
        // can count on a parent that is already set up.
        Assert.Equal(["parent.created", "parent.enabled", "child.created", "child.enabled", "parent.disabled", "child.disabled"], calls);
        Assert.False(parent.Children[0].IsActive);
        // The child's own switch is untouched; IsActive is false only because of the parent.
        Assert.True(parent.Children[0].ActiveSelf);
    }

    [Fact]
    public void DestroyRunsDisableAndDestroyHooksAtOnceAndRemovesAtTheEndOfTheFrame()
    {
        var calls = new List<string>();
        var test = new TestEngine(_ => { });
        var entity = test.World.Spawn(new EntityTemplate("Doomed", e => e.Add(new HookProbe { Calls = calls })));
        test.Host.RunFrame();
        calls.Clear();

        entity.Destroy();

        Assert.Equal(["probe.disabled", "probe.destroyed"], calls);
        Assert.True(entity.IsDestroyed);
        // The entity stays in Roots until the frame ends, so code walking the roots can still meet
        // a destroyed one and should look at IsDestroyed.
        Assert.Contains(entity, test.World.Roots);
        test.Host.RunFrame();
        Assert.DoesNotContain(entity, test.World.Roots);
    }

    /// <summary>
    /// The inactive object comes first but is skipped, "A" wins over "B" by being created earlier,
    /// and a tag nobody carries gives null.
    /// </summary>
    [Fact]
    public void FindWithTagReturnsTheFirstActiveObjectInSceneOrder()
    {
        var test = new TestEngine(world =>
        {
            world.Create("Hidden", "Enemy").SetActive(false);
            world.Create("A", "Enemy");
            world.Create("B", "Enemy");
        });

        Assert.Equal("A", test.World.FindWithTag("Enemy")!.Name);
        Assert.Null(test.World.FindWithTag("Player"));
    }

    private sealed class ReferenceReader(Func<HookProbe?> read, List<string> calls) : Behaviour
    {
        protected internal override void OnCreated() => calls.Add(read() is null ? "reader saw nothing" : "reader saw second");
    }
}
