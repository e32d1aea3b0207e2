using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks;

/// <summary>
/// Flies straight out from another object by setting its position each step, as the game's
/// projectiles do, and starts again from that object when it has flown its range.
/// </summary>
internal sealed class Projectile : Behaviour
{
    private Vector3 direction;
    private float travelled;

    public required Entity From { get; init; }

    public float Speed { get; init; } = 12f;

    public float Range { get; init; } = 15f;

    /// <summary>Heading on the plane, in radians; each relaunch turns it a little.</summary>
    public float Heading { get; set; }

    protected internal override void OnStarted() => Launch();

    protected internal override void OnPhysicsStep()
    {
        var step = Speed * GameClock.StepSeconds;
        travelled += step;
        if (travelled > Range)
        {
            Heading += 2.4f;
            Launch();
            return;
        }

        Entity.Position += direction * step;
    }

    private void Launch()
    {
        travelled = 0f;
        direction = new Vector3(MathF.Cos(Heading), 0f, MathF.Sin(Heading));
        Entity.Position = From.Position;
    }
}
