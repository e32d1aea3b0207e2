using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Support;

/// <summary>Every activation of a pooled copy: which pool, when (scaled ticks) and where.</summary>
internal sealed class SpawnLog
{
    public List<(string Tag, long Ticks, Vector3 Position)> Entries { get; } = [];

    public IEnumerable<long> TimesOf(string tag) => Entries.Where(e => e.Tag == tag).Select(e => e.Ticks);

    /// <summary>Times since the first spawn of all, which the timeline places at its start.</summary>
    public IEnumerable<long> RelativeTimesOf(string tag) => TimesOf(tag).Select(t => t - Entries[0].Ticks);

    public EntityTemplate Template(string tag) =>
        new(tag, e => e.Add(new SpawnMarker { Log = this, PoolTag = tag }), tag: "Enemy", active: false);

    private sealed class SpawnMarker : Behaviour
    {
        public SpawnLog Log { get; init; } = null!;

        public string PoolTag { get; init; } = "";

        /// <summary>Notes the placement, then goes straight back to the pool so every take is an activation.</summary>
        public void Record()
        {
            Log.Entries.Add((PoolTag, Clock.NowTicks, Entity.Position));
            Entity.SetActive(false);
        }

        protected override void OnEnabled() => CallLater(nameof(Record), 0f);
    }
}
