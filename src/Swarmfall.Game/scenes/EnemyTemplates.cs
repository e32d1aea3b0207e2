/*
 * Holds the numbers for each enemy tier and turns a tier into an entity template. Template wraps
 * Build in a callback, and Build assembles physics, looks and the Enemy behaviour from the tier's
 * values alone. One builder serves all tiers, so a change in Build reaches every one of them,
 * while a change of balance belongs in the tier records.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The four enemy tiers. Each tier takes roughly two and a half times the hits of the one before
/// and is a little faster, but none outruns the player (6.06 units per second).
/// </summary>
public static class EnemyTemplates
{
    /// <summary>
    /// EnemyNumber equals the tier's index in All, 0 to 3; keep the two in step when adding or
    /// reordering tiers.
    /// </summary>
    public static readonly EnemyTier Basic = new(
        EnemyTiers.Basic, "Crawler", BaseHealth: 10, Speed: 3.0f, EnemyNumber: 0, Radius: 0.42f, Height: 1.3f,
        Palette.Crawler, Palette.CrawlerEyes, Mass: 1f, PoolSize: 220);

    public static readonly EnemyTier Tier2 = new(
        EnemyTiers.Tier2, "Brute", BaseHealth: 25, Speed: 3.3f, EnemyNumber: 1, Radius: 0.5f, Height: 1.6f,
        Palette.Brute, Palette.BruteEyes, Mass: 1.5f, PoolSize: 120);

    public static readonly EnemyTier Tier3 = new(
        EnemyTiers.Tier3, "Wraith", BaseHealth: 60, Speed: 3.7f, EnemyNumber: 2, Radius: 0.6f, Height: 1.9f,
        Palette.Wraith, Palette.WraithEyes, Mass: 2.5f, PoolSize: 90);

    public static readonly EnemyTier Tier4 = new(
        EnemyTiers.Tier4, "Juggernaut", BaseHealth: 140, Speed: 4.1f, EnemyNumber: 3, Radius: 0.78f, Height: 2.3f,
        Palette.Juggernaut, Palette.JuggernautEyes, Mass: 4f, PoolSize: 70);

    /// <summary>
    /// Must stay below the four tiers: static initialisers run in textual order, so placed above
    /// them this list would be filled with nulls.
    /// </summary>
    public static IReadOnlyList<EnemyTier> All { get; } = [Basic, Tier2, Tier3, Tier4];

    public static EntityTemplate Template(EnemyTier tier) => new(tier.Name, e => Build(e, tier), tag: Pools.EnemyTag)
    {
        Position = new Vector3(0f, Enemy.Height, 0f),
    };

    private static void Build(Entity enemy, EnemyTier tier)
    {
        // With height and rotation frozen, physics can push an enemy only across the floor,
        // without tipping it or lifting it off the template's starting height.
        var body = enemy.Add(new Body { Mass = tier.Mass, Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY });
        var volume = enemy.Add(new CapsuleVolume { Radius = tier.Radius, Height = tier.Height, Layer = GameLayers.Enemy });
        enemy.Add(new AnimationController());
        var burst = enemy.Add(new ParticleBurst { Count = 14, Color = tier.Color, Speed = 5f, Lifetime = 0.45f, Size = 0.18f });

        var mesh = enemy.CreateChild("Mesh");
        // Size takes full widths where the volume takes a radius, hence the doubling: a Crawler of
        // radius 0.42 is drawn 0.84 wide, matching what it collides with.
        mesh.Add(new ShapeLook { Shape = LookShape.Capsule, Size = new Vector3(tier.Radius * 2f, tier.Height, tier.Radius * 2f), Color = tier.Color });

        // Eyes towards the enemy's forward axis, so the crowd visibly turns towards the player.
        var eyes = mesh.CreateChild("Eyes");
        // Offsets scale with the tier. The box's front face lies at 0.9 + 0.175 = 1.075 radii, so
        // the eyes stand slightly out of the body instead of sinking into it.
        eyes.LocalPosition = new Vector3(0f, tier.Height * 0.22f, tier.Radius * 0.9f);
        eyes.Add(new ShapeLook { Shape = LookShape.Box, Size = new Vector3(tier.Radius * 1.1f, tier.Radius * 0.28f, tier.Radius * 0.35f), Color = tier.Accent });

        // Added last because it is handed the volume, mesh, burst and body created above.
        enemy.Add(new Enemy
        {
            baseHealth = tier.BaseHealth,
            currentSpeed = tier.Speed,
            enemyNumber = tier.EnemyNumber,
            col = volume,
            EnemyMesh = mesh,
            takeDamage = burst,
            rb = body,
        });
    }
}
