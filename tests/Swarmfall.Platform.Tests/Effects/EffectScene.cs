using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Tests.Effects;

/// <summary>
/// A boss-like object: the receiver of animation events on the parent, and on a child the
/// controller with an attack clip (wind-up at 0, strike at 0.4 s, may move at 0.8 s, 1 s long).
/// </summary>
internal sealed class EffectScene
{
    public EffectScene(float frameSeconds = 0.05f)
    {
        var options = new EngineOptions
        {
            Scenes = [new SceneDefinition("T", world =>
            {
                var boss = world.Create("Boss");
                Receiver = boss.Add(new EventReceiver());
                var model = boss.CreateChild("Model");
                model.Add(new Bystander());
                Animator = model.Add(new AnimationController());
                Animator.AddClip(new AnimationClip("Attack", 1f, [new(0.8f, "SetMove"), new(0.4f, "Hit"), new(0f, "WindUp")]));
                Burst = model.Add(new ParticleBurst { Lifetime = 0.5f });
            })],
        };
        Engine = new Engine(options);
        Engine.Boot(0);
        Host = new HeadlessHost(Engine, frameSeconds);
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public EventReceiver Receiver { get; private set; } = null!;

    public AnimationController Animator { get; private set; } = null!;

    public ParticleBurst Burst { get; private set; } = null!;

    /// <summary>Has none of the event methods, so events pass it by.</summary>
    internal sealed class Bystander : Behaviour
    {
    }

    internal sealed class EventReceiver : Behaviour
    {
        public List<(string Name, float ClipTime, float FrameTime)> Calls { get; } = [];

        /// <summary>Runs when the strike lands, like the boss's hit.</summary>
        public Action? OnHit { get; set; }

        private AnimationController Animator => Entity.FindChild("Model")!.Require<AnimationController>();

        private void WindUp() => Record(nameof(WindUp));

        private void Hit()
        {
            Record(nameof(Hit));
            OnHit?.Invoke();
        }

        private void SetMove() => Record(nameof(SetMove));

        private void Record(string name) => Calls.Add((name, Animator.ClipTime, Clock.Time));
    }
}
