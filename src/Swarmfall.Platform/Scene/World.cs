using System.Numerics;
using System.Runtime.InteropServices;

namespace Swarmfall.Platform.Scene;

/// <summary>
/// The live objects of the loaded scene, in creation order. Objects are made from templates (or
/// empty, by <see cref="Create"/>); destroyed objects leave the list at the end of the phase.
/// </summary>
public sealed class World
{
    public const string Untagged = "Untagged";

    private readonly List<Entity> roots = [];
    private readonly List<Entity> destroyed = [];
    private readonly Dictionary<Type, AttachedComponents> attached = [];
    private long nextOrder;

    internal World(Engine engine, int buildIndex, string name)
    {
        Engine = engine;
        BuildIndex = buildIndex;
        Name = name;
    }

    public Engine Engine { get; }

    public int BuildIndex { get; }

    public string Name { get; }

    public IReadOnlyList<Entity> Roots => roots;

    internal Lifecycle Lifecycle => Engine.Lifecycle;

    /// <summary>True while the scene's authored objects are built; their hooks run once all are built.</summary>
    internal bool Building { get; set; }

    /// <summary>Makes an object from a template. For an active result its creation and enable hooks run before this returns.</summary>
    public Entity Spawn(EntityTemplate template, Vector3? position = null, Quaternion? rotation = null, Entity? parent = null)
    {
        var entity = NewEntity(template.Name, template.Tag, underConstruction: true);
        entity.LocalPosition = position ?? template.Position;
        entity.LocalRotation = rotation ?? template.Rotation;
        Attach(entity, parent);
        template.Build(entity);
        if (!template.Active)
        {
            entity.SetActive(false);
        }

        Finish(entity);
        return entity;
    }

    /// <summary>Makes an empty, active object; its components' hooks run as they are added.</summary>
    public Entity Create(string name, string tag = Untagged, Entity? parent = null)
    {
        var entity = NewEntity(name, tag, underConstruction: Building);
        Attach(entity, parent);
        if (!Building && entity.IsActive)
        {
            Lifecycle.ActivateTree(entity);
        }

        return entity;
    }

    /// <summary>The first object active in the scene with this tag, in scene order, or null.</summary>
    public Entity? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            if (FindWithTag(root, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first component of the type on an object active in the scene, in scene order.</summary>
    public T? FindComponent<T>() where T : class
    {
        // Searching the whole scene costs tens of microseconds with a full arena, and the window
        // asks several times a frame. Of a sealed type never added nothing can be found; of one
        // added only once, just that one can, where it and all above it are active.
        if (typeof(T).IsSealed)
        {
            if (!attached.TryGetValue(typeof(T), out var census))
            {
                return null;
            }

            if (census.Count == 1)
            {
                return InActiveScene(census.First.Entity) ? census.First as T : null;
            }
        }

        foreach (var root in roots)
        {
            if (root.GetInChildren<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Counts a component just added to one of this world's objects, by its exact type.</summary>
    internal void NoteAttached(Behaviour component)
    {
        ref var census = ref CollectionsMarshal.GetValueRefOrAddDefault(attached, component.GetType(), out var known);
        census = known ? census with { Count = census.Count + 1 } : new AttachedComponents(1, component);
    }

    public void Destroy(Entity entity)
    {
        if (entity.IsDestroyed)
        {
            return;
        }

        Lifecycle.DestroyTree(entity);
        destroyed.Add(entity);
    }

    internal Entity NewEntity(string name, string tag, bool underConstruction) =>
        new(this, name, tag, nextOrder++) { UnderConstruction = underConstruction };

    /// <summary>Ends construction of an object tree and runs its activation if it is active.</summary>
    internal void Finish(Entity entity)
    {
        if (Building)
        {
            // Authored objects wait for the whole scene; FinishBuild activates them in order.
            return;
        }

        EndConstruction(entity);
        if (entity.IsActive)
        {
            Lifecycle.ActivateTree(entity);
        }
    }

    internal void FinishBuild()
    {
        Building = false;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.UnderConstruction)
            {
                EndConstruction(root);
                if (root.IsActive)
                {
                    Lifecycle.ActivateTree(root);
                }
            }
        }
    }

    internal void FlushDestroyed()
    {
        if (destroyed.Count == 0)
        {
            return;
        }

        foreach (var entity in destroyed)
        {
            if (entity.Parent is null)
            {
                roots.Remove(entity);
            }
            else
            {
                entity.DetachFromParent();
            }
        }

        destroyed.Clear();
    }

    internal void DestroyAll()
    {
        foreach (var root in roots)
        {
            if (!root.IsDestroyed)
            {
                Lifecycle.DestroyTree(root);
            }
        }

        roots.Clear();
        destroyed.Clear();
    }

    private void Attach(Entity entity, Entity? parent)
    {
        if (parent is null)
        {
            roots.Add(entity);
            entity.SetActiveFlagsOnly(true);
        }
        else
        {
            entity.AttachTo(parent);
        }
    }

    /// <summary>Whether a whole-scene search reaches the object: it and every object above it active, under a root still in the scene.</summary>
    private bool InActiveScene(Entity entity)
    {
        var node = entity;
        while (node.Parent is { } parent)
        {
            if (!node.IsActive)
            {
                return false;
            }

            node = parent;
        }

        return node.IsActive && roots.Contains(node);
    }

    private static void EndConstruction(Entity entity)
    {
        entity.UnderConstruction = false;
        foreach (var child in entity.Children)
        {
            EndConstruction(child);
        }
    }

    private static Entity? FindWithTag(Entity entity, string tag)
    {
        if (!entity.IsActive)
        {
            return null;
        }

        if (entity.Tag == tag)
        {
            return entity;
        }

        // By index: a foreach over the read-only list would box its enumerator on every call.
        var children = entity.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindWithTag(children[i], tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
