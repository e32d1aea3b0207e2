using Swarmfall.Game.Core;

namespace Swarmfall.Game.Scenes;

/// <summary>The pools of the arena, in the order they are made. Enemy copies together stay within 500.</summary>
public static class ArenaPools
{
    public static List<Pools.Pool> Create()
    {
        var pools = new List<Pools.Pool> { new(DamagePopUp.PoolTag, PopUpTemplate.Create(), PopUpTemplate.PoolSize) };
        foreach (var (tag, color, size, poolSize) in GemTemplates.Kinds)
        {
            pools.Add(new Pools.Pool(tag, GemTemplates.Template(tag, color, size), poolSize));
        }

        foreach (var tier in EnemyTemplates.All)
        {
            pools.Add(new Pools.Pool(tier.PoolTag, EnemyTemplates.Template(tier), tier.PoolSize));
        }

        return pools;
    }
}
