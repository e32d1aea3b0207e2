using System.Numerics;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// The peer crowd in our physics. The player is a kinematic body at rest, so nothing pushes it;
/// each enemy's <see cref="Chaser"/> sets its velocity in the step hooks, so a step here is a
/// whole <see cref="Engine.RunFrame"/> with the steering inside it.
/// </summary>
internal sealed class OurCrowd : ICrowdSimulation
{
    private const int PlayerLayer = 1;
    private const int EnemyLayer = 2;
    private const int GemLayer = 4;

    private const BodyConstraints Upright = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY;

    private readonly InputFrame input = default;
    private readonly Engine engine;
    private readonly List<Entity> enemies = [];
    private long contactBegins;
    private long triggerBegins;
    private long triggerEnds;

    public OurCrowd(PeerScenario scenario)
    {
        PeerEventCounter.Reset();
        engine = new Engine(new EngineOptions { Scenes = [new SceneDefinition("Peer crowd", world => Populate(world, scenario))] });
        var layers = engine.Physics.Layers;
        layers.SetOnly(PlayerLayer, EnemyLayer, GemLayer);
        layers.SetOnly(EnemyLayer, PlayerLayer, EnemyLayer);
        layers.SetOnly(GemLayer, PlayerLayer);
        engine.Boot(0);
    }

    public string Name => "Ours";

    public bool SteersInStep => true;

    public long StepsRun => engine.StepCount;

    public void Steer()
    {
    }

    public void Step() => engine.RunFrame(PeerScenario.StepSeconds, input);

    public void ReadPositions(Span<float> xz)
    {
        for (var i = 0; i < enemies.Count; i++)
        {
            var at = enemies[i].Position;
            xz[2 * i] = at.X;
            xz[(2 * i) + 1] = at.Z;
        }
    }

    /// <summary>
    /// Our contacts raise begin to both sides (player and enemies all count) and no end; gem
    /// triggers are heard by the player alone. Halving the contact begins gives pairs.
    /// </summary>
    public EventTally LastStepEvents()
    {
        var contacts = PeerEventCounter.ContactBegins - contactBegins;
        var begins = PeerEventCounter.TriggerBegins - triggerBegins;
        var ends = PeerEventCounter.TriggerEnds - triggerEnds;
        contactBegins = PeerEventCounter.ContactBegins;
        triggerBegins = PeerEventCounter.TriggerBegins;
        triggerEnds = PeerEventCounter.TriggerEnds;
        return new EventTally((contacts / 2) + begins, ends);
    }

    public void Dispose()
    {
    }

    private void Populate(World world, PeerScenario scenario)
    {
        var player = world.Create("Player", "Player");
        player.Add(new Body { IsKinematic = true, Constraints = Upright });
        player.Add(Upstanding(PlayerLayer));
        player.Add(new PeerEventCounter());

        for (var i = 0; i < scenario.GemPlaces.Length / 2; i++)
        {
            var gem = world.Create("Gem", "Experience");
            gem.LocalPosition = new Vector3(scenario.GemPlaces[2 * i], 0f, scenario.GemPlaces[(2 * i) + 1]);
            gem.Add(new SphereVolume { Radius = PeerScenario.Radius, IsTrigger = true, Layer = GemLayer });
        }

        for (var i = 0; i < scenario.Enemies; i++)
        {
            var enemy = world.Create("Enemy", "Enemy");
            enemy.LocalPosition = new Vector3(scenario.EnemyStarts[2 * i], 0f, scenario.EnemyStarts[(2 * i) + 1]);
            enemy.Add(new Body { Mass = PeerScenario.EnemyMass, Constraints = Upright });
            enemy.Add(Upstanding(EnemyLayer));
            enemy.Add(new Chaser { Target = player });
            enemy.Add(new PeerEventCounter());
            enemies.Add(enemy);
        }
    }

    private static CapsuleVolume Upstanding(int layer) =>
        new() { Radius = PeerScenario.Radius, Height = 2f, Center = Vector3.UnitY, Layer = layer };
}
