/*
 * Checks the animation controller's flags, triggers and clips, and the constructor checks of
 * AnimationClip. Most tests play the "Attack" clip of EffectScene, which lasts 1 s and has events
 * at 0, 0.4 and 0.8 s, and then read the calls noted by the receiver on the parent entity. Play
 * starts a clip and runs an event at time 0 at once; later events need the host to run frames.
 * Each noted call carries the clip time it saw, which shows the order and the moment of every
 * event.
 */
using Swarmfall.Platform.Effects;

namespace Swarmfall.Platform.Tests.Effects;

public class AnimationControllerTests
{
    [Fact]
    public void FlagsAndTriggersKeepTheirValuesUntilConsumed()
    {
        var animator = new EffectScene().Animator;

        Assert.False(animator.GetFlag("isRunning"));
        animator.SetFlag("isRunning", true);
        Assert.True(animator.GetFlag("isRunning"));
        animator.SetFlag("isRunning", false);
        Assert.False(animator.GetFlag("isRunning"));

        Assert.False(animator.ConsumeTrigger("isDead"));
        animator.Trigger("isDead");
        // Setting a trigger twice does not count up: the first ConsumeTrigger returns true and
        // clears it, the second returns false. IsTriggerSet only looks.
        animator.Trigger("isDead");
        Assert.True(animator.IsTriggerSet("isDead"));
        Assert.True(animator.ConsumeTrigger("isDead"));
        Assert.False(animator.ConsumeTrigger("isDead"));
    }

    [Fact]
    public void SwitchedOffControllerTakesNoTriggerAndPlaysNothing()
    {
        var scene = new EffectScene();
        scene.Animator.Trigger("isDead");
        scene.Animator.Play("Attack");

        // Switching off drops the waiting trigger and stops the clip. The single WindUp comes from
        // the Play before it, and 1.5 s would have been enough for the other events to show.
        scene.Animator.Entity.SetActive(false);
        scene.Animator.Trigger("isHitting");
        scene.Animator.Play("Attack");
        scene.Host.RunSeconds(1.5f);

        Assert.False(scene.Animator.IsTriggerSet("isDead"));
        Assert.False(scene.Animator.IsTriggerSet("isHitting"));
        Assert.Equal(["WindUp"], scene.Receiver.Calls.Select(c => c.Name));
    }

    [Fact]
    public void EventsRunAtTheirMomentsOnTheFirstComponentUpTheChainThatHasTheMethod()
    {
        // Frames of 0.03 s do not land on 0.4 or 0.8 s. The strike runs in the frame that reaches
        // 0.42 s, yet the receiver must read a clip time of exactly 0.4.
        var scene = new EffectScene(frameSeconds: 0.03f);
        scene.Host.RunFrames(5);
        var start = scene.Engine.Clock.Time;

        scene.Animator.Play("Attack");
        Assert.Equal(["WindUp"], scene.Receiver.Calls.Select(c => c.Name));
        scene.Host.RunSeconds(1.2f);

        // The clip was given its events in reverse order, so this also shows that they run by
        // time. The Bystander on the model has no such methods, so each call goes on to the
        // parent.
        Assert.Equal(["WindUp", "Hit", "SetMove"], scene.Receiver.Calls.Select(c => c.Name));
        Assert.Equal([0f, 0.4f, 0.8f], scene.Receiver.Calls.Select(c => c.ClipTime));
        foreach (var (_, clipTime, frameTime) in scene.Receiver.Calls)
        {
            // Each runs in the first frame that reaches its moment.
            Assert.InRange(frameTime - start, clipTime - 1e-4f, clipTime + 0.03f + 1e-4f);
        }

        Assert.False(scene.Animator.IsPlaying);
        // A clip that does not loop stops exactly at its length and remains the current clip.
        Assert.Equal(1f, scene.Animator.ClipTime);
        Assert.Equal("Attack", scene.Animator.CurrentClip!.Name);
    }

    [Fact]
    public void PlayingAgainRestartsTheClip()
    {
        var scene = new EffectScene();
        scene.Animator.Play("Attack");
        scene.Host.RunSeconds(0.3f);

        scene.Animator.Play("Attack");
        // Without the restart the clip would stand at 0.6 s and the strike at 0.4 s would have
        // run.
        scene.Host.RunSeconds(0.3f);
        Assert.Equal(["WindUp", "WindUp"], scene.Receiver.Calls.Select(c => c.Name));
        scene.Host.RunSeconds(0.2f);

        Assert.Equal(["WindUp", "WindUp", "Hit"], scene.Receiver.Calls.Select(c => c.Name));
        Assert.Equal(0.5f, scene.Animator.ClipTime, 4);
    }

    [Fact]
    public void TimeScaleZeroFreezesTheClip()
    {
        var scene = new EffectScene();
        scene.Animator.Play("Attack");
        scene.Host.RunSeconds(0.2f);
        var frozenAt = scene.Animator.ClipTime;

        scene.Engine.Clock.TimeScale = 0f;
        scene.Host.RunSeconds(3f);
        Assert.Equal(frozenAt, scene.Animator.ClipTime);
        Assert.Equal(["WindUp"], scene.Receiver.Calls.Select(c => c.Name));

        scene.Engine.Clock.TimeScale = 1f;
        // Going on from 0.2 s, another 0.25 s leads past the strike at 0.4 s.
        scene.Host.RunSeconds(0.25f);
        Assert.Equal(["WindUp", "Hit"], scene.Receiver.Calls.Select(c => c.Name));
    }

    [Fact]
    public void TriggerSetOnEveryStepDoesNotRestartThePlayingClipButReplaysItAfterTheEnd()
    {
        var scene = new EffectScene();
        scene.Animator.PlayOnTrigger("isHitting", "Attack");
        var hitsWanted = 2;
        scene.Receiver.OnHit = () =>
        {
            if (--hitsWanted == 0)
            {
                // Clears the trigger set just before this frame; left standing, it would replay
                // the clip once more after its end.
                scene.Animator.ConsumeTrigger("isHitting");
            }
        };

        // Sixty frames of 0.05 s make 3 s: two rounds of the clip and time for a third, which must
        // not come.
        for (var frame = 0; frame < 60; frame++)
        {
            if (hitsWanted > 0)
            {
                scene.Animator.Trigger("isHitting");
            }

            scene.Host.RunFrame();
        }

        Assert.Equal(2, scene.Receiver.Calls.Count(c => c.Name == "Hit"));
        Assert.Equal([0f, 0.4f, 0.8f, 0f, 0.4f, 0.8f], scene.Receiver.Calls.Select(c => c.ClipTime));
        Assert.False(scene.Animator.IsPlaying);
    }

    [Fact]
    public void LoopingClipCallsItsEventsEveryRound()
    {
        var scene = new EffectScene();
        scene.Animator.AddClip(new AnimationClip("Run", 0.5f, [new(0.25f, "Hit")], loops: true));

        scene.Animator.Play("Run");
        scene.Host.RunSeconds(1.3f);

        // The event falls at 0.25, 0.75 and 1.25 s of running time, each read as 0.25 within its
        // round. After 1.3 s the third round stands at 1.3 - 2 × 0.5 = 0.3 s.
        Assert.Equal([0.25f, 0.25f, 0.25f], scene.Receiver.Calls.Select(c => c.ClipTime));
        Assert.True(scene.Animator.IsPlaying);
        Assert.Equal(0.3f, scene.Animator.ClipTime, 3);
    }

    [Fact]
    public void EventWithNoReceiverIsLoggedAndTheClipGoesOn()
    {
        var scene = new EffectScene();
        scene.Animator.AddClip(new AnimationClip("Odd", 0.5f, [new(0.1f, "Missing"), new(0.2f, "Hit")]));

        scene.Animator.Play("Odd");
        scene.Host.RunSeconds(0.3f);

        Assert.True(scene.Engine.Log.Contains("Animation event 'Missing' of clip 'Odd' on 'Model' found no method"));
        Assert.Equal(["Hit"], scene.Receiver.Calls.Select(c => c.Name));
    }

    /// <summary>
    /// NaN needs its own case because a comparison such as length &lt; 0 is false for it. Zero is
    /// tried with a looping clip, which would have no length to wrap around.
    /// </summary>
    [Theory]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, false)]
    [InlineData(0f, true)]
    public void ClipRejectsBadLengths(float length, bool loops)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", length, loops: loops));
    }

    [Fact]
    public void ClipRejectsEventsOutsideIt()
    {
        // The event at 1.5 s lies past the end of a 1 s clip and could never be reached.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Bad", 1f, [new(1.5f, "Hit")]));
    }
}
