using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Time;

namespace Swarmfall.Platform.Scene;

/// <summary>
/// Base of every component. Hooks, all optional, in the order the engine calls them:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, the first time the object is active in the scene, enabled or not.</item>
/// <item><see cref="OnEnabled"/>: each time the component becomes enabled on an active object.</item>
/// <item><see cref="OnStarted"/>: once, before the first step or tick, never inside the call that enabled it.</item>
/// <item><see cref="OnPhysicsStep"/>, trigger and contact events, <see cref="OnFrame"/>, <see cref="OnLateFrame"/>: while enabled and active.</item>
/// <item><see cref="OnDisabled"/>: each time that stops being true; <see cref="OnDestroyed"/>: once, when destroyed.</item>
/// </list>
/// Only the hooks a type overrides are ever called, so a component that does not tick costs nothing per frame.
/// </summary>
public abstract class Behaviour
{
    private bool enabled = true;

    public Entity Entity { get; private set; } = null!;

    public Engine Engine => Entity.Engine;

    public World World => Entity.World;

    public GameClock Clock => Entity.Engine.Clock;

    /// <summary>Index among the object's components; with the object's order it fixes the hook order.</summary>
    internal int Index { get; private set; }

    internal long SortKey => (Entity.Order << 8) | (uint)Index;

    internal HookSet Hooks { get; private set; }

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartPending { get; set; }

    internal bool EnableHookRan { get; set; }

    /// <summary>Bits of the hook lists this component is currently in.</summary>
    internal HookSet Listed { get; set; }

    /// <summary>The hook lists that still hold this component while a walk goes on, though it has left them.</summary>
    internal HookSet Parked { get; set; }

    internal List<Routine>? Routines { get; set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (Entity is null || Entity.UnderConstruction || !Entity.IsActive || Entity.IsDestroyed)
            {
                return;
            }

            if (value)
            {
                World.Lifecycle.Enable(this);
            }
            else
            {
                World.Lifecycle.Disable(this);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && Entity is { IsActive: true };

    public string Tag => Entity.Tag;

    /// <summary>Starts a timed routine: it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait> body)
    {
        if (!Entity.IsActive)
        {
            throw new InvalidOperationException($"Cannot start a routine on inactive '{Entity.Name}'.");
        }

        return Engine.Scheduler.Start(this, body);
    }

    /// <summary>
    /// Runs a stopped routine of this component again, on the same body, at once up to its first
    /// wait. For bodies written to run again (a hand-made loop with no state of its own): a routine
    /// started at every switch-on then allocates nothing after its first start.
    /// </summary>
    public Routine RestartRoutine(Routine routine)
    {
        if (routine.Owner != this)
        {
            throw new InvalidOperationException($"The routine belongs to another component than '{Entity.Name}'s {GetType().Name}.");
        }

        if (routine.IsRunning)
        {
            throw new InvalidOperationException($"The routine of '{Entity.Name}' is still running.");
        }

        if (!Entity.IsActive)
        {
            throw new InvalidOperationException($"Cannot start a routine on inactive '{Entity.Name}'.");
        }

        return Engine.Scheduler.Restart(routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Stops every routine this component started.</summary>
    public void StopAllRoutines()
    {
        if (Routines is null)
        {
            return;
        }

        for (var i = Routines.Count - 1; i >= 0; i--)
        {
            Routines[i].Stop();
        }
    }

    /// <summary>
    /// Runs this component's own parameterless method <paramref name="methodName"/> after
    /// <paramref name="seconds"/> scaled seconds, even if the component is disabled or its object
    /// inactive by then; dropped if the object is destroyed. An unknown name throws here.
    /// </summary>
    public void CallLater(string methodName, float seconds) =>
        Engine.Scheduler.ScheduleCall(this, MethodCache.Resolve(GetType(), methodName), seconds);

    protected internal virtual void OnCreated()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    protected internal virtual void OnTriggerBegin(Volume other)
    {
    }

    protected internal virtual void OnTriggerEnd(Volume other)
    {
    }

    protected internal virtual void OnContactBegin(Volume other)
    {
    }

    internal void Attach(Entity entity, int index)
    {
        Entity = entity;
        Index = index;
        Hooks = HookSets.Of(GetType());
    }
}
