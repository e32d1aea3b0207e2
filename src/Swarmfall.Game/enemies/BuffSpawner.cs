using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Enemies;

/// <summary>
/// Drops health and magnet pickups on the floor within 15 units of this object, each kind every
/// 60 to 89 whole seconds of scaled time; the first magnet comes a minute later than the first heal.
/// </summary>
public sealed class BuffSpawner : Behaviour
{
    public const string HealthTag = "Health";
    public const string MagnetTag = "Magnet";
    public const float Reach = 15f;
    public const int ShortestWait = 60;
    public const int LongestWaitExcluded = 90;
    public const float MagnetHeadStart = 60f;

    private bool started;

    protected override void OnEnabled()
    {
        if (started)
        {
            return;
        }

        started = true;
        StartRoutine(SpawnHealth());
        StartRoutine(SpawnMagnet());
    }

    private IEnumerator<Wait> SpawnHealth()
    {
        while (true)
        {
            yield return Wait.Seconds(NextWait());
            Place(HealthTag);
        }
    }

    private IEnumerator<Wait> SpawnMagnet()
    {
        yield return Wait.Seconds(MagnetHeadStart);
        while (true)
        {
            yield return Wait.Seconds(NextWait());
            Place(MagnetTag);
        }
    }

    private int NextWait() => Engine.Random.Range(ShortestWait, LongestWaitExcluded);

    private void Place(string tag)
    {
        var point = Engine.Random.InsideUnitDisc();
        var at = Entity.Position + new Vector3(Reach * point.X, 0f, Reach * point.Y);
        Pools.Instance?.SpawnFromPool(tag, at, Quaternion.Identity);
    }
}
