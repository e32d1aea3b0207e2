using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The authored values of one enemy tier: toughness, pace, gem, looks and pool size.</summary>
public sealed record EnemyTier(
    string PoolTag,
    string Name,
    int BaseHealth,
    float Speed,
    int EnemyNumber,
    float Radius,
    float Height,
    Rgba Color,
    Rgba Accent,
    float Mass,
    int PoolSize);
