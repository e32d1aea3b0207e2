using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Blasts;

/// <summary>
/// Stand-in pools for the three falling weapons: every copy taken is noted (pool, scaled time,
/// place, turn) and goes straight back, so each take is one activation and the launcher's own
/// timing is all that is seen.
/// </summary>
internal sealed class VolleyProbe
{
    public const int CopiesPerPool = 40;

    public List<(string Tag, long Ticks, Vector3 Position, Quaternion Rotation)> Takes { get; } = [];

    public IEnumerable<Pools.Pool> Pools() =>
        Enum.GetValues<Blast>().Select(b => new Pools.Pool(BlastArena.PoolTag(b), Template(BlastArena.PoolTag(b)), CopiesPerPool));

    private EntityTemplate Template(string tag) =>
        new(tag, e => e.Add(new Marker { Probe = this, PoolTag = tag }), active: false);

    private sealed class Marker : Behaviour
    {
        public VolleyProbe Probe { get; init; } = null!;

        public string PoolTag { get; init; } = "";

        public void Record()
        {
            Probe.Takes.Add((PoolTag, Clock.NowTicks, Entity.Position, Entity.Rotation));
            Entity.SetActive(false);
        }

        // Noted by a delayed call due at once: by then the pool has placed the copy.
        protected override void OnEnabled() => CallLater(nameof(Record), 0f);
    }
}
