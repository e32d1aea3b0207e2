using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;

namespace Swarmfall.Game.Tests.Support;

/// <summary>
/// The input of a scripted player for whole-run tests: takes the leftmost card whenever cards
/// are offered, taps the overlay away at once, and otherwise walks to the nearest gem within
/// 12 units, or stands and lets its weapons work.
/// </summary>
internal sealed class ScriptedTestPlayer(Engine engine)
{
    private const float GemReach = 12f;

    /// <summary>Cards chosen so far.</summary>
    public int Choices { get; private set; }

    public InputFrame Next()
    {
        var world = engine.World!;
        if (world.FindComponent<AugmentChooser>() is { OfferedCards.Count: > 0 })
        {
            Choices++;
            return new InputFrame { DigitPressed = 1 };
        }

        if (world.FindComponent<TapToResume>() is not null)
        {
            return new InputFrame { AnyButtonPressed = true };
        }

        var player = world.FindWithTag("Player")!.Position;
        var nearest = Vector3.Zero;
        var best = GemReach * GemReach;
        foreach (var pool in Pools.Instance!.CustomerDictionary)
        {
            if (!pool.Key.StartsWith("Experience", StringComparison.Ordinal))
            {
                continue;
            }

            foreach (var gem in pool.Value)
            {
                var offset = gem.Position - player;
                if (gem.IsActive && offset.LengthSquared() < best)
                {
                    best = offset.LengthSquared();
                    nearest = offset;
                }
            }
        }

        return nearest == Vector3.Zero ? default : InputFrame.Keys(nearest.X, nearest.Z);
    }
}
