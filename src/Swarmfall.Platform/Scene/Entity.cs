using System.Numerics;
using Swarmfall.Platform.Mathematics;

namespace Swarmfall.Platform.Scene;

/// <summary>
/// A scene object: name, tag, own active flag, parent and ordered children, ordered components
/// and a transform. It is active in the scene when its own flag and every ancestor's are set.
/// </summary>
public sealed class Entity
{
    /// <summary>A step that carries an object farther than this is a jump, never drawn in between.</summary>
    public const float SnapDistance = 4f;

    private readonly List<Entity> children = [];
    private readonly List<Behaviour> components = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // Where the object stood as the latest physics step began and as it ended (roots only: the
    // engine notes them), so the front end can draw it between the two; untracked until a step
    // has begun with it active, so a fresh or reused object is drawn where it is.
    private Vector3 stepStartPosition;
    private Vector3 stepEndPosition;
    private bool stepTracked;

    // A turn asked for by FaceAlong and not yet worked out: see there.
    private Vector3 pendingForward;
    private bool forwardPending;

    internal Entity(World world, string name, string tag, long order)
    {
        World = world;
        Name = name;
        Tag = tag;
        Order = order;
    }

    public World World { get; }

    public Engine Engine => World.Engine;

    public string Name { get; set; }

    public string Tag { get; set; }

    /// <summary>Creation order in the scene; hooks run in this order.</summary>
    internal long Order { get; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object's flag and every ancestor's flag are set and it is not destroyed.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True between creation from a template and the end of that creating call.</summary>
    internal bool UnderConstruction { get; set; }

    public Entity? Parent { get; private set; }

    public IReadOnlyList<Entity> Children => children;

    public IReadOnlyList<Behaviour> Components => components;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation
    {
        get => CurrentLocalRotation;
        set
        {
            forwardPending = false;
            localRotation = Quaternion.Normalize(value);
        }
    }

    /// <summary>
    /// A turn to face along <paramref name="forward"/> waits to be read, and it is a turn about the
    /// vertical axis alone (a level forward): a shape standing on that axis is the same either way.
    /// </summary>
    internal bool HasPendingLevelTurn => forwardPending && pendingForward.Y == 0f;

    public Vector3 LocalScale
    {
        get => localScale;
        set => localScale = value;
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.WorldMatrix);
        set
        {
            if (Parent is null)
            {
                localPosition = value;
                return;
            }

            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? CurrentLocalRotation : Quaternion.Normalize(Parent.Rotation * CurrentLocalRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Product of the scales down the chain (ignores shear from rotated, unevenly scaled parents).</summary>
    public Vector3 WorldScale => Parent is null ? localScale : Parent.WorldScale * localScale;

    /// <summary>Local to world: scale, then rotate, then translate, then the parent's.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            var local = Matrix4x4.CreateScale(localScale)
                * Matrix4x4.CreateFromQuaternion(CurrentLocalRotation)
                * Matrix4x4.CreateTranslation(localPosition);
            return Parent is null ? local : local * Parent.WorldMatrix;
        }
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    private Quaternion CurrentLocalRotation
    {
        get
        {
            if (forwardPending)
            {
                forwardPending = false;
                localRotation = Rotations.Look(pendingForward);
            }

            return localRotation;
        }
    }

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>
    /// Turns the object (its local rotation) to face along <paramref name="forward"/>, up staying up,
    /// exactly as setting <see cref="LocalRotation"/> to <see cref="Rotations.Look(Vector3)"/> would;
    /// the rotation is worked out only when it is next read. A crowd that turns to its target every
    /// step costs nothing for it in a run no one draws, and every value read is the same.
    /// </summary>
    public void FaceAlong(Vector3 forward)
    {
        pendingForward = forward;
        forwardPending = true;
    }

    /// <summary>Adds a component. On a live, active object its creation and enable hooks run at once.</summary>
    public T Add<T>() where T : Behaviour, new() => Add(new T());

    public T Add<T>(T component) where T : Behaviour
    {
        if (component.Entity is not null)
        {
            throw new InvalidOperationException("A component belongs to one object.");
        }

        component.Attach(this, components.Count);
        components.Add(component);
        World.NoteAttached(component);
        if (!UnderConstruction && IsActive)
        {
            World.Lifecycle.Activate(component);
        }

        return component;
    }

    /// <summary>Creates an empty child; during construction its hooks wait for the creating call.</summary>
    public Entity CreateChild(string name, string tag = World.Untagged)
    {
        var child = World.NewEntity(name, tag, UnderConstruction);
        child.AttachTo(this);
        if (!UnderConstruction && child.IsActive)
        {
            World.Lifecycle.ActivateTree(child);
        }

        return child;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The first component of the type on this object or its ancestors.</summary>
    public T? GetInParents<T>() where T : class
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node.Get<T>() is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on this object or its descendants, depth-first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive)
        {
            return null;
        }

        if (Get<T>() is { } match)
        {
            return match;
        }

        foreach (var child in children)
        {
            if (child.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public void GetAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActive)
        {
            return;
        }

        foreach (var component in components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }

        foreach (var child in children)
        {
            child.GetAllInChildren(results, includeInactive);
        }
    }

    public Entity? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public void SetActive(bool active)
    {
        if (IsDestroyed || ActiveSelf == active)
        {
            return;
        }

        ActiveSelf = active;
        var shouldBeActive = active && (Parent is null || Parent.IsActive);
        if (shouldBeActive == IsActive)
        {
            return;
        }

        if (UnderConstruction)
        {
            SetActiveFlagsOnly(shouldBeActive);
        }
        else if (shouldBeActive)
        {
            World.Lifecycle.ActivateTree(this);
        }
        else
        {
            World.Lifecycle.DeactivateTree(this);
        }
    }

    /// <summary>Destroys the object and its children: disable and destroy hooks now, removal at the end of the phase.</summary>
    public void Destroy() => World.Destroy(this);

    /// <summary>
    /// The local position to draw at <paramref name="stepFraction"/> of the way from the latest
    /// physics step to the next: between where the step began and where it ended, so motion reads
    /// evenly at any frame rate. An object moved outside the steps, one not yet through a whole
    /// step since it became active, and one that jumped farther than <see cref="SnapDistance"/> in
    /// one step is drawn where it is. Only roots are noted; a child moves with its parent.
    /// </summary>
    public Vector3 DrawnLocalPosition(float stepFraction)
    {
        if (!stepTracked
            || localPosition != stepEndPosition
            || Vector3.DistanceSquared(stepStartPosition, stepEndPosition) > SnapDistance * SnapDistance)
        {
            return localPosition;
        }

        return Vector3.Lerp(stepStartPosition, stepEndPosition, Math.Clamp(stepFraction, 0f, 1f));
    }

    public override string ToString() => $"{Name} [{Tag}]";

    internal void NoteStepStart()
    {
        stepStartPosition = localPosition;
        stepTracked = IsActive;
    }

    internal void NoteStepEnd() => stepEndPosition = localPosition;

    internal void SetActiveInScene(bool active) => IsActive = active;

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        IsActive = false;
    }

    internal void AttachTo(Entity parent)
    {
        Parent = parent;
        parent.children.Add(this);
        IsActive = parent.IsActive && ActiveSelf;
    }

    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    internal void SetActiveFlagsOnly(bool parentActive)
    {
        var wasActive = IsActive;
        IsActive = parentActive && ActiveSelf;
        stepTracked &= wasActive || !IsActive;
        foreach (var child in children)
        {
            child.SetActiveFlagsOnly(IsActive);
        }
    }
}
