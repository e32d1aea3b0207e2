using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Tests.Motion;

/// <summary>As a pool does when a copy falls and is taken again at once: in one step, off, moved, on.</summary>
public sealed class PoolReuse : Behaviour
{
    public Entity? reuse;
    public Vector3 at;

    protected override void OnPhysicsStep()
    {
        if (reuse is not { } copy)
        {
            return;
        }

        reuse = null;
        copy.SetActive(false);
        copy.LocalPosition = at;
        copy.SetActive(true);
    }
}
