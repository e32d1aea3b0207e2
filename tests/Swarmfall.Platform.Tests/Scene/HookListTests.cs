/*
 * Checks that switching an object off and on from inside a running step hook leaves it registered
 * exactly once. The scene holds a Toggler and a StepCounter, and the Toggler flips the counter's
 * entity while the step hooks are being run. Both creation orders are tried, as the switch may
 * fall before or after the counter's own turn.
 */
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Tests.Scene;

public class HookListTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectSwitchedOffAndOnWhileTheStepHooksRunIsSteppedOncePerStepAfterwards(bool togglerFirst)
    {
        var counter = new StepCounter();
        var toggler = new Toggler();
        var engine = new Engine(new EngineOptions
        {
            Scenes =
            [
                new SceneDefinition("Hooks", world =>
                {
                    // Made first, its hook runs first; the pool-like switch then happens before or after the counter's turn.
                    var first = world.Create(togglerFirst ? "toggler" : "counted");
                    var second = world.Create(togglerFirst ? "counted" : "toggler");
                    (togglerFirst ? first : second).Add(toggler);
                    (togglerFirst ? second : first).Add(counter);
                    // Entity is read only after Add has attached the counter.
                    toggler.Target = counter.Entity;
                }),
            ],
        });
        engine.Boot(0);
        // A frame is as long as a step, so frames and steps can be counted as one.
        var host = new HeadlessHost(engine, GameClock.StepSeconds);
        host.RunFrames(3);

        toggler.ToggleNextStep = true;
        host.RunFrames(1);
        // Read after the frame with the switch, since that frame's own count may depend on the
        // order. Ten more frames must add ten: a hook listed twice would add 20, a lost one 0.
        var before = counter.Steps;
        host.RunFrames(10);

        Assert.Equal(10, counter.Steps - before);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps { get; private set; }

        protected internal override void OnPhysicsStep() => Steps++;
    }

    private sealed class Toggler : Behaviour
    {
        public Entity? Target { get; set; }

        public bool ToggleNextStep { get; set; }

        protected internal override void OnPhysicsStep()
        {
            if (!ToggleNextStep || Target is null)
            {
                return;
            }

            // As a pool does with a copy it hands out again: off, and on at once.
            ToggleNextStep = false;
            Target.SetActive(false);
            Target.SetActive(true);
        }
    }
}
