using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Plays the arena as someone new to it does: takes the leftmost card of every offer, taps the
/// overlay after a choice away at once, and otherwise holds the stick fully over while walking a
/// circle of <see cref="Radius"/> units around the spot where the arena opened, always turning the
/// same way, paying no heed to enemies or gems. It first walks straight out to the ring. The heading
/// is the circle's tangent bent back towards the ring by <see cref="Pull"/> per unit off it, so a
/// shove from the crowd or a speed card moves the walk along the ring rather than off it.
/// </summary>
public sealed class CirclingPlayer : IPlayerScript
{
    /// <summary>A wide loop, as a newcomer walks it: about 21 s a lap at the starting speed of 6 units a second.</summary>
    public const float Radius = 20f;

    /// <summary>How hard the heading turns towards the ring, per unit off it (one unit off: about 27 degrees).</summary>
    public const float Pull = 0.5f;

    private readonly Entity player;
    private readonly AugmentChooser chooser;
    private readonly Entity? tapToResume;

    public CirclingPlayer(World world)
    {
        player = world.FindWithTag("Player") ?? throw new InvalidOperationException("the arena has no player");
        chooser = world.FindComponent<AugmentChooser>() ?? throw new InvalidOperationException("the arena has no card chooser");
        tapToResume = chooser.tapToResume;
        Centre = Flat(player.Position);
    }

    /// <summary>Where the player stood when the arena opened, on the floor's plane (x, z).</summary>
    public Vector2 Centre { get; }

    public InputFrame Next()
    {
        if (chooser.Entity.IsActive && chooser.OfferedCards.Count > 0)
        {
            return new InputFrame { DigitPressed = 1 };
        }

        if (tapToResume is { IsActive: true })
        {
            return new InputFrame { AnyButtonPressed = true };
        }

        var offset = Flat(player.Position) - Centre;
        var distance = offset.Length();
        if (distance < 1e-3f)
        {
            return InputFrame.Keys(1f, 0f);
        }

        var outward = offset / distance;
        var along = new Vector2(-outward.Y, outward.X);
        var heading = Vector2.Normalize(along + (outward * ((Radius - distance) * Pull)));
        return InputFrame.Keys(heading.X, heading.Y);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);
}
