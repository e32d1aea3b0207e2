/*
 * Binds a native crowd library at run time and gives managed code thin, span-based calls into it.
 * TryLoad is the way in: it gets a library path from ShimBuild, loads it, and the private
 * constructor resolves each export into a typed function pointer. Create then returns a world
 * handle that the caller passes to the other world calls and finally to Destroy. Coordinates and
 * velocities cross as flat float pairs, with the pair count worked out here from the span's
 * length.
 */
using System.Runtime.InteropServices;

namespace Swarmfall.Benchmarks.Peer;

/// <summary>The C entry points of the built Box2D crowd library, called through function pointers.</summary>
internal sealed unsafe class Box2DShim
{
    /// <summary>
    /// The compiler cannot check these signatures against the C side: a parameter changed in one
    /// must be changed in the other and in the matching cast below, or the call passes garbage.
    /// </summary>
    private readonly delegate* unmanaged<int*, void> version;
    private readonly delegate* unmanaged<nint> create;
    private readonly delegate* unmanaged<nint, void> destroy;
    private readonly delegate* unmanaged<nint, float, float, float, int, void> addPlayer;
    private readonly delegate* unmanaged<nint, float*, int, float, float, void> addEnemies;
    private readonly delegate* unmanaged<nint, float*, int, float, void> addGems;
    private readonly delegate* unmanaged<nint, float*, int, void> setVelocities;
    private readonly delegate* unmanaged<nint, float, int, int, int> step;
    private readonly delegate* unmanaged<nint, int*, void> lastEvents;
    private readonly delegate* unmanaged<nint, float*, int, void> readPositions;

    private Box2DShim(nint library)
    {
        // GetExport throws EntryPointNotFoundException when a name is missing, so a renamed C
        // function fails here, at load, and not at its first call.
        version = (delegate* unmanaged<int*, void>)NativeLibrary.GetExport(library, "crowd_version");
        create = (delegate* unmanaged<nint>)NativeLibrary.GetExport(library, "crowd_create");
        destroy = (delegate* unmanaged<nint, void>)NativeLibrary.GetExport(library, "crowd_destroy");
        addPlayer = (delegate* unmanaged<nint, float, float, float, int, void>)NativeLibrary.GetExport(library, "crowd_add_player");
        addEnemies = (delegate* unmanaged<nint, float*, int, float, float, void>)NativeLibrary.GetExport(library, "crowd_add_enemies");
        addGems = (delegate* unmanaged<nint, float*, int, float, void>)NativeLibrary.GetExport(library, "crowd_add_gems");
        setVelocities = (delegate* unmanaged<nint, float*, int, void>)NativeLibrary.GetExport(library, "crowd_set_velocities");
        step = (delegate* unmanaged<nint, float, int, int, int>)NativeLibrary.GetExport(library, "crowd_step");
        lastEvents = (delegate* unmanaged<nint, int*, void>)NativeLibrary.GetExport(library, "crowd_last_events");
        readPositions = (delegate* unmanaged<nint, float*, int, void>)NativeLibrary.GetExport(library, "crowd_read_positions");
    }

    /// <summary>Builds the library if need be and loads it; null with the reason when it cannot.</summary>
    public static Box2DShim? TryLoad(out string problem)
    {
        var path = ShimBuild.TryBuild(out problem);
        if (path is null)
        {
            // TryBuild has already filled in the reason.
            return null;
        }

        if (!NativeLibrary.TryLoad(path, out var library))
        {
            problem = $"{path} was built but would not load (is libbox2d2 installed?)";
            return null;
        }

        // The library handle is not kept, and the library stays loaded; freeing it would leave the
        // function pointers dangling.
        return new Box2DShim(library);
    }

    public string Version()
    {
        // The native call fills this stack buffer, so its size must match what the C side writes;
        // 2, 4, 1 would read "2.4.1".
        var three = stackalloc int[3];
        version(three);
        return $"{three[0]}.{three[1]}.{three[2]}";
    }

    public nint Create() => create();

    public void Destroy(nint world) => destroy(world);

    /// <summary>
    /// The flag crosses as a C int, 1 or 0.
    /// </summary>
    public void AddPlayer(nint world, float x, float y, float radius, bool kinematic) =>
        addPlayer(world, x, y, radius, kinematic ? 1 : 0);

    public void AddEnemies(nint world, ReadOnlySpan<float> xy, float radius, float mass)
    {
        fixed (float* at = xy)
        {
            // The count is in pairs, not floats: 1,000 floats make 500 enemies. An empty span
            // gives a null pointer with count 0.
            addEnemies(world, at, xy.Length / 2, radius, mass);
        }
    }

    public void AddGems(nint world, ReadOnlySpan<float> xy, float radius)
    {
        fixed (float* at = xy)
        {
            addGems(world, at, xy.Length / 2, radius);
        }
    }

    public void SetVelocities(nint world, ReadOnlySpan<float> vxy)
    {
        // The array is pinned only inside this block, so the native side must copy what it needs
        // before returning.
        fixed (float* at = vxy)
        {
            setVelocities(world, at, vxy.Length / 2);
        }
    }

    /// <summary>One step; returns the begin and end calls its contact listener heard.</summary>
    public int Step(nint world, float seconds, int velocityIterations, int positionIterations) =>
        step(world, seconds, velocityIterations, positionIterations);

    /// <summary>The last step's listener calls: solid begins, solid ends, sensor begins, sensor ends.</summary>
    public void LastEvents(nint world, Span<int> four)
    {
        // No length is passed, so the span must hold at least four ints or the native write runs
        // past its end.
        fixed (int* at = four)
        {
            lastEvents(world, at);
        }
    }

    public void ReadPositions(nint world, Span<float> xy)
    {
        fixed (float* at = xy)
        {
            // Here the span is the output, and its length decides how many positions are
            // requested.
            readPositions(world, at, xy.Length / 2);
        }
    }
}
