using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Effects;

/// <summary>
/// Named bool flags and triggers the game sets (the front end picks poses from them), and timed
/// clips. A playing clip calls each of its events at its moment in scaled time, so a time scale of
/// 0 freezes it: the named parameterless method runs on the first component, on this object or up
/// its parent chain, that has one. Playing a clip again restarts it. A trigger bound to a clip with
/// <see cref="PlayOnTrigger"/> starts it when no clip is playing, or as soon as the playing clip
/// ends, and is consumed by that start.
/// While the controller is not enabled on an active object it plays nothing and takes no trigger;
/// being switched off stops the clip and clears the triggers (a pooled copy comes back clean).
/// </summary>
public sealed class AnimationController : Behaviour
{
    // Sized up front: a set's first entry would otherwise allocate its table at an object's
    // first death, deep into a run.
    private readonly Dictionary<string, bool> flags = new(4, StringComparer.Ordinal);
    private readonly HashSet<string> triggers = new(4, StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> clips = new(StringComparer.Ordinal);
    private readonly List<(string Trigger, string Clip)> triggerClips = [];
    private Routine? routine;
    private int playGeneration;
    private long startTicks;
    private float stoppedTime;

    /// <summary>The clip played last (still set after it ended), or null.</summary>
    public AnimationClip? CurrentClip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Scaled seconds into <see cref="CurrentClip"/>: within the loop for a looping clip, held at the end once it ended.</summary>
    public float ClipTime
    {
        get
        {
            if (CurrentClip is not { } clip)
            {
                return 0f;
            }

            if (!IsPlaying)
            {
                return stoppedTime;
            }

            var elapsed = GameClock.ToSeconds(EffectTime.ScaledNowTicks(Engine) - startTicks);
            return clip.Loops ? elapsed % clip.Length : MathF.Min(elapsed, clip.Length);
        }
    }

    /// <summary>Adds a clip, replacing one of the same name.</summary>
    public void AddClip(AnimationClip clip) => clips[clip.Name] = clip;

    public bool HasClip(string clipName) => clips.ContainsKey(clipName);

    /// <summary>Makes <paramref name="trigger"/> start <paramref name="clipName"/>; bindings are checked in the order made.</summary>
    public void PlayOnTrigger(string trigger, string clipName)
    {
        if (!clips.ContainsKey(clipName))
        {
            throw new KeyNotFoundException($"No clip '{clipName}' on '{Entity?.Name}'.");
        }

        triggerClips.Add((trigger, clipName));
    }

    public void SetFlag(string name, bool value) => flags[name] = value;

    /// <summary>The flag's value; false for a flag never set.</summary>
    public bool GetFlag(string name) => flags.TryGetValue(name, out var value) && value;

    /// <summary>Sets the trigger until it is consumed (by a bound clip starting, or by <see cref="ConsumeTrigger"/>).</summary>
    public void Trigger(string name)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        triggers.Add(name);
        if (!IsPlaying)
        {
            StartTriggeredClip();
        }
    }

    public bool IsTriggerSet(string name) => triggers.Contains(name);

    /// <summary>Clears the trigger; true when it was set.</summary>
    public bool ConsumeTrigger(string name) => triggers.Remove(name);

    /// <summary>Starts the clip from its beginning; an event at 0 s runs before this returns. Ignored when switched off.</summary>
    public void Play(string clipName)
    {
        if (!clips.TryGetValue(clipName, out var clip))
        {
            throw new KeyNotFoundException($"No clip '{clipName}' on '{Entity.Name}'.");
        }

        if (!IsActiveAndEnabled)
        {
            return;
        }

        StopRoutineOnly();
        var generation = ++playGeneration;
        CurrentClip = clip;
        IsPlaying = true;
        startTicks = EffectTime.ScaledNowTicks(Engine);
        routine = StartRoutine(Run(clip, generation));
    }

    /// <summary>Stops the clip where it is; its remaining events do not run.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            stoppedTime = ClipTime;
            IsPlaying = false;
        }

        StopRoutineOnly();
    }

    protected internal override void OnDisabled()
    {
        Stop();
        triggers.Clear();
    }

    private IEnumerator<Wait> Run(AnimationClip clip, int generation)
    {
        var lengthTicks = GameClock.ToTicks(clip.Length);
        var events = clip.Events;
        do
        {
            long at = 0;
            for (var i = 0; i < events.Count; i++)
            {
                var due = GameClock.ToTicks(events[i].Time);
                if (due > at)
                {
                    yield return new Wait(WaitKind.ScaledSeconds, due - at);
                    at = due;
                }

                Fire(clip, events[i].MethodName);

                // The event may have restarted, stopped or replaced this clip.
                if (generation != playGeneration || !IsPlaying)
                {
                    yield break;
                }
            }

            if (lengthTicks > at)
            {
                yield return new Wait(WaitKind.ScaledSeconds, lengthTicks - at);
            }

            startTicks += lengthTicks;
        }
        while (clip.Loops);

        routine = null;
        IsPlaying = false;
        stoppedTime = clip.Length;
        StartTriggeredClip();
    }

    private void Fire(AnimationClip clip, string methodName)
    {
        if (!EventMethods.TryCall(Entity, methodName))
        {
            Engine.Log.Write($"Animation event '{methodName}' of clip '{clip.Name}' on '{Entity.Name}' found no method");
        }
    }

    private void StartTriggeredClip()
    {
        foreach (var (trigger, clipName) in triggerClips)
        {
            if (triggers.Remove(trigger))
            {
                Play(clipName);
                return;
            }
        }
    }

    private void StopRoutineOnly()
    {
        var running = routine;
        routine = null;
        running?.Stop();
    }
}
