/*
 * Pins down who is told of a volume event, in what order, and what a handler can stop by acting in
 * the middle of delivery. The delivery tests spawn objects through a PhysicsHarness whose
 * recorders share one log, then compare the lines that Step returns with an exact list, so a wrong
 * order or an extra line fails as surely as a missing one. The remaining tests build an Engine
 * directly and check that a scene switch lets go of the old scene's volumes and world.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Physics;

public class EventDeliveryTests
{
    [Fact]
    public void AVolumeOnAChildOfABodyAlsoNotifiesTheBodysObjectInComponentOrder()
    {
        var h = new PhysicsHarness();
        var silenced = h.Recorder();
        // The enemy carries two recorders and the first is switched off below, so a single "enemy
        // enter blade" line shows that a disabled component is passed over while the next one
        // still hears.
        var enemy = h.Spawn("enemy", new Vector3(0f, 0f, 10f), new Body(), silenced, h.Recorder());
        silenced.Enabled = false;
        h.SpawnUnder(enemy, "hitbox", Vector3.Zero, new SphereVolume(), h.Recorder());
        h.Spawn("blade", new Vector3(0.9f, 0f, 10f), new SphereVolume { IsTrigger = true }, h.Recorder());

        // The hitbox was spawned before the blade, so its side runs first: the volume's own
        // object, then the object holding the Body above it, and only then the blade.
        Assert.Equal(["hitbox enter blade", "enemy enter blade", "blade enter hitbox"], h.Step());
    }

    [Fact]
    public void AHandlerThatSwitchesOffTheOtherSideKeepsTheEventFromIt()
    {
        var h = new PhysicsHarness();
        var picker = h.Recorder();
        h.Spawn("player", Vector3.Zero, picker, new SphereVolume { IsTrigger = true, Radius = 2f });
        h.Spawn("gem1", new Vector3(1f, 0f, 0f), new SphereVolume(), h.Recorder());
        h.Spawn("gem2", new Vector3(-1f, 0f, 0f), new SphereVolume(), h.Recorder());

        // Picking a gem up deactivates it, so the gem never hears of the pair.
        picker.React = (_, other) => other.Entity.SetActive(false);

        Assert.Equal(["player enter gem1", "player enter gem2"], h.Step());
        // The deactivated gems also end their pairs without an exit line on the player.
        Assert.Empty(h.Step(2));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void BothSidesHearABeginWhateverTheirHandlersSwitchOff(bool gemFirst, bool eachSwitchesItsOwn)
    {
        var h = new PhysicsHarness();
        var gemSide = h.Recorder();
        var playerSide = h.Recorder();
        // Both volumes are constructed in this order in all four cases, so it is the spawning
        // order below, not construction, that decides which side runs first.
        var gemVolume = new SphereVolume { IsTrigger = true };
        var pickVolume = new SphereVolume { IsTrigger = true, Radius = 2f };

        // The volume made first has the lower number, and its side of the pair runs first.
        Entity SpawnGem() => h.Spawn("gem", new Vector3(1f, 0f, 0f), gemVolume, gemSide);
        Entity SpawnPlayer() => h.Spawn("player", Vector3.Zero, playerSide, pickVolume);
        if (gemFirst)
        {
            SpawnGem();
            SpawnPlayer();
        }
        else
        {
            SpawnPlayer();
            SpawnGem();
        }

        // With gemFirst true and eachSwitchesItsOwn false, the gem's handler runs first and
        // disables pickVolume, yet the player's line is still expected. Disabling a volume does
        // not withhold a begin from the other side, unlike deactivating its whole object.
        gemSide.React = (_, _) => (eachSwitchesItsOwn ? gemVolume : pickVolume).Enabled = false;
        playerSide.React = (_, _) => (eachSwitchesItsOwn ? pickVolume : gemVolume).Enabled = false;

        string[] expected = gemFirst ? ["gem enter player", "player enter gem"] : ["player enter gem", "gem enter player"];
        Assert.Equal(expected, h.Step());

        // The pair has ended silently: no exit, and nothing begins while a volume is off.
        Assert.Empty(h.Step(3));
    }

    [Fact]
    public void AVolumeAnEarlierHandlerSwitchedOffStillHearsItsOtherBeginsOfThatStep()
    {
        var h = new PhysicsHarness();
        h.Spawn("player", Vector3.Zero, h.Recorder(), new SphereVolume { IsTrigger = true, Radius = 2f });
        var first = h.Recorder();
        h.Spawn("gem1", new Vector3(1f, 0f, 0f), new SphereVolume(), first);
        var gem2 = h.Spawn("gem2", new Vector3(-1f, 0f, 0f), new SphereVolume(), h.Recorder());
        // Runs during gem1's pair, before gem2's pair is delivered, so gem2's volume is already
        // off when its own begin comes due.
        first.React = (_, _) => gem2.Require<SphereVolume>().Enabled = false;

        Assert.Equal(["player enter gem1", "gem1 enter player", "player enter gem2", "gem2 enter player"], h.Step());
        Assert.Empty(h.Step(2));
    }

    [Fact]
    public void AnObjectDeactivatedByTheOtherSideHearsNothingMoreWhileItsBodysObjectStillDoes()
    {
        var h = new PhysicsHarness();
        var blade = h.Recorder();
        h.Spawn("blade", new Vector3(0.9f, 0f, 10f), blade, new SphereVolume { IsTrigger = true });
        var enemy = h.Spawn("enemy", new Vector3(0f, 0f, 10f), new Body(), h.Recorder());
        var hitbox = h.SpawnUnder(enemy, "hitbox", Vector3.Zero, new SphereVolume(), h.Recorder());
        // The blade's side runs first and turns off only the child. The hitbox recorder falls
        // silent, but the enemy is still active and hears through its Body.
        blade.React = (_, _) => hitbox.SetActive(false);

        Assert.Equal(["blade enter hitbox", "enemy enter blade"], h.Step());
    }

    [Fact]
    public void ASceneSwitchForgetsEveryVolume()
    {
        var engine = new Engine(new EngineOptions
        {
            Scenes =
            [
                new SceneDefinition("A", world => world.Create("a").Add(new SphereVolume())),
                new SceneDefinition("B", _ => { }),
            ],
        });
        engine.Boot(0);
        Assert.Equal(1, engine.Physics.VolumeCount);

        engine.LoadScene(1);
        // The count is read only after a frame, so the test does not demand that LoadScene itself
        // empties the physics world.
        engine.RunFrame(0.02f, default);

        Assert.Equal(0, engine.Physics.VolumeCount);
    }

    [Fact]
    public void AFinishedSceneIsNotKeptAliveByThePhysicsWorld()
    {
        var engine = new Engine(new EngineOptions
        {
            Scenes =
            [
                new SceneDefinition("A", world =>
                {
                    // Scene B adds just one volume, so references left over from the other seven
                    // here would not be hidden by B's volume taking their place.
                    for (var i = 0; i < 8; i++)
                    {
                        world.Create($"a{i}").Add(new SphereVolume());
                    }
                }),
                new SceneDefinition("B", world => world.Create("b").Add(new SphereVolume())),
            ],
        });
        engine.Boot(0);
        engine.RunFrame(0.02f, default);
        var first = FinishScene(engine);

        // The second collection picks up objects that stayed reachable only until their finalizers
        // had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(first.IsAlive);
    }

    /// <summary>Steps scene A, switches to B and steps it; only a weak reference to A is kept.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference FinishScene(Engine engine)
    {
        // The world goes straight into the weak reference and the method is not inlined, so no
        // local in the calling test can keep it alive through the collection.
        var world = new WeakReference(engine.World);
        engine.LoadScene(1);
        engine.RunFrame(0.02f, default);
        engine.RunFrame(0.02f, default);
        return world;
    }
}
