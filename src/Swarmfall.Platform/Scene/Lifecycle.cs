/*
 * Moves components through created, enabled, started, disabled and destroyed, with flags on the
 * component recording its progress. Enable queues a first start, and RunPendingStarts runs that
 * hook before the component enters the per-frame lists. Disabling takes it off the lists, and a
 * later enable puts a started one straight back. Hooks can call back into this code, so flags are
 * set before the create, enable and start hooks and state is checked again afterwards.
 */
namespace Swarmfall.Platform.Scene;

/// <summary>
/// Runs the creation, enable, start, disable and destroy hooks of one world's components and keeps
/// the per-frame hook lists in step with them.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Behaviour> pendingStarts = [];
    /// <summary>
    /// Holds the starts being run, so a start hook that enables another component adds to
    /// pendingStarts and not to the list being enumerated.
    /// </summary>
    private readonly List<Behaviour> startBatch = [];

    public HookList PhysicsStep { get; } = new(HookSet.PhysicsStep);

    public HookList Frame { get; } = new(HookSet.Frame);

    public HookList LateFrame { get; } = new(HookSet.LateFrame);

    public int PendingStartCount => pendingStarts.Count;

    /// <summary>The object became active in the scene: creation and enable hooks, component by component, parent first.</summary>
    public void ActivateTree(Entity root)
    {
        root.SetActiveFlagsOnly(root.Parent is null || root.Parent.IsActive);
        RunActivation(root);
    }

    public void DeactivateTree(Entity root)
    {
        // Read before the flags change, since a tree that was already inactive must not run the
        // deactivation pass.
        var wasActive = root.IsActive;
        root.SetActiveFlagsOnly(root.Parent is not null && root.Parent.IsActive);
        if (wasActive)
        {
            RunDeactivation(root);
        }
    }

    /// <summary>A component added to a live, active object.</summary>
    public void Activate(Behaviour component)
    {
        // Creation runs even for a disabled component. Enabled and IsActive are read after it
        // because the hook may change them.
        Create(component);
        if (component.Enabled && component.Entity.IsActive)
        {
            Enable(component);
        }
    }

    public void Enable(Behaviour component)
    {
        if (component.EnableHookRan)
        {
            return;
        }

        component.EnableHookRan = true;
        component.OnEnabled();
        // OnEnabled may have disabled the component or its object, which must then be neither
        // listed nor queued.
        if (!component.EnableHookRan || !component.IsActiveAndEnabled)
        {
            return;
        }

        if (component.Started)
        {
            List(component);
        }
        else if (!component.StartPending)
        {
            // Disable leaves this flag and the queue entry alone, so enable, disable, enable
            // before the first start queues the component once.
            component.StartPending = true;
            pendingStarts.Add(component);
        }
    }

    public void Disable(Behaviour component)
    {
        if (!component.EnableHookRan)
        {
            return;
        }

        component.EnableHookRan = false;
        Unlist(component);
        component.OnDisabled();
    }

    /// <summary>Runs the start hooks scheduled so far, in the order they were scheduled.</summary>
    public void RunPendingStarts()
    {
        // Repeats until nothing is queued, so starts scheduled by a start hook run in this same
        // call.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            foreach (var component in startBatch)
            {
                // Cleared before the skip below, or a component disabled now could not be queued
                // again by its next enable.
                component.StartPending = false;
                if (component.Started || component.Entity.IsDestroyed || !component.IsActiveAndEnabled)
                {
                    // Not enabled now: the start waits for the next enable.
                    continue;
                }

                // Set before the hook, so a disable and enable inside OnStarted lists the
                // component at once; the List call below then changes nothing.
                component.Started = true;
                component.OnStarted();
                if (component.IsActiveAndEnabled && component.EnableHookRan)
                {
                    List(component);
                }
            }

            startBatch.Clear();
        }
    }

    public void DestroyTree(Entity entity)
    {
        if (entity.IsActive)
        {
            RunDeactivation(entity);
        }

        // Disable hooks have run for the whole tree, parent first; destroy hooks now run children
        // first.
        RunDestroyHooks(entity);
    }

    public void Clear()
    {
        PhysicsStep.Clear();
        Frame.Clear();
        LateFrame.Clear();
        pendingStarts.Clear();
    }

    private void RunDestroyHooks(Entity entity)
    {
        foreach (var child in entity.Children)
        {
            RunDestroyHooks(child);
        }

        foreach (var component in entity.Components)
        {
            component.StopAllRoutines();
            // A component whose object was never activated has had no creation hook, so it gets no
            // destroy hook.
            if (component.Created)
            {
                component.OnDestroyed();
            }
        }

        entity.MarkDestroyed();
    }

    private static void Create(Behaviour component)
    {
        if (component.Created)
        {
            return;
        }

        component.Created = true;
        component.OnCreated();
    }

    private void RunActivation(Entity entity)
    {
        if (!entity.IsActive || entity.IsDestroyed)
        {
            return;
        }

        var components = entity.Components;
        // Each component is enabled before the next is created. Stopping early leaves the later
        // ones uncreated until another activation.
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            Create(component);

            // A creation hook may have switched the object off again.
            if (!entity.IsActive)
            {
                return;
            }

            if (component.Enabled)
            {
                Enable(component);
            }
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RunActivation(children[i]);
        }
    }

    private void RunDeactivation(Entity entity)
    {
        var components = entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            component.StopAllRoutines();
            Disable(component);
        }

        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RunDeactivation(children[i]);
        }
    }

    private void List(Behaviour component)
    {
        var hooks = component.Hooks;
        if ((hooks & HookSet.PhysicsStep) != 0)
        {
            PhysicsStep.Add(component);
        }

        if ((hooks & HookSet.Frame) != 0)
        {
            Frame.Add(component);
        }

        if ((hooks & HookSet.LateFrame) != 0)
        {
            LateFrame.Add(component);
        }
    }

    private void Unlist(Behaviour component)
    {
        if (component.Listed == HookSet.None)
        {
            return;
        }

        // Remove ignores a component that lacks the list's own bit, so no test per hook is needed.
        PhysicsStep.Remove(component);
        Frame.Remove(component);
        LateFrame.Remove(component);
    }
}
