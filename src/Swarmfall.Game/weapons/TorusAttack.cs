using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// The orbiting torus: a ring of orbs that follows the player and turns about it without pause.
/// The orbs are created from <see cref="orbTemplate"/> as children of this object and destroyed on
/// every rebuild. Switched off until its card is first pressed; the first switch-on resets the
/// ring's statics and builds the first ring.
/// </summary>
public sealed class TorusAttack : Behaviour
{
    public const int StartCount = 1;
    public const float StartRotationSpeed = 135f;
    public const float StartRadius = 1.5f;

    /// <summary>How far short of the tangent each orb points: it faces the centre, then turns this much.</summary>
    public const float OrbTurnDegrees = 70f;

    /// <summary>Orbs of the current ring.</summary>
    public static int currentCount = StartCount;

    /// <summary>Degrees per second about the player.</summary>
    public static float rotationSpeed = StartRotationSpeed;

    public static float torusRadius = StartRadius;

    public EntityTemplate? orbTemplate;

    /// <summary>The object tagged "Player", looked up when this component is created unless given.</summary>
    public Entity? player;

    /// <summary>The current orbs, in creation order.</summary>
    public List<Entity> arrows = [];

    private bool switchedOn;

    /// <summary>
    /// Adds <paramref name="radius"/> to the ring radius and rebuilds the ring with
    /// <paramref name="count"/> orbs. Before the first switch-on only the values change: a ring
    /// built then would stand still and hurt enemies for a weapon nobody has chosen.
    /// </summary>
    public void ChangeRadius(float radius, int count)
    {
        torusRadius += radius;
        if (!switchedOn)
        {
            currentCount = count;
            return;
        }

        Rebuild(count);
    }

    /// <summary>
    /// Rebuilds the ring with <paramref name="count"/> orbs at the current radius. Ignored on a
    /// switched-on owner with an empty ring; before the first switch-on only the count changes.
    /// </summary>
    public void ChangeCount(int count)
    {
        if (!switchedOn)
        {
            currentCount = count;
            return;
        }

        if (arrows.Count == 0)
        {
            return;
        }

        Rebuild(count);
    }

    protected override void OnCreated() => player ??= World.FindWithTag("Player");

    protected override void OnEnabled()
    {
        if (switchedOn)
        {
            return;
        }

        switchedOn = true;

        // The statics outlive a run; the first ring adds the start radius once more, so it has radius 3.
        currentCount = StartCount;
        rotationSpeed = StartRotationSpeed;
        torusRadius = StartRadius;
        ChangeRadius(torusRadius, PassiveAugment.extraProjectile + 1);
    }

    protected override void OnPhysicsStep()
    {
        if (player is null)
        {
            return;
        }

        // 1. Follow the player; the orbs, being children, come along.
        var centre = player.Position;
        Entity.Position = centre;

        // 2. Turn every orb about the vertical axis through the player.
        var turn = Rotations.Yaw(rotationSpeed * Clock.DeltaTime);
        for (var i = 0; i < arrows.Count; i++)
        {
            var orb = arrows[i];
            orb.Position = centre + Vector3.Transform(orb.Position - centre, turn);
            orb.Rotation = turn * orb.Rotation;
        }
    }

    /// <summary>Start angle of orb <paramref name="index"/> of <paramref name="count"/>, in whole degrees (truncated).</summary>
    public static int OrbAngle(int index, int count) => index * 360 / count;

    private void Rebuild(int count)
    {
        for (var i = 0; i < arrows.Count; i++)
        {
            arrows[i].Destroy();
        }

        arrows.Clear();
        var centre = Entity.Position;
        for (var i = 0; orbTemplate is not null && i < count; i++)
        {
            var radians = OrbAngle(i, count) * MathF.PI / 180f;
            var at = centre + new Vector3(torusRadius * MathF.Cos(radians), 0f, torusRadius * MathF.Sin(radians));
            var orb = World.Spawn(orbTemplate, parent: Entity);
            orb.Position = at;
            orb.Rotation = Rotations.Look(centre - at) * Rotations.Yaw(OrbTurnDegrees);
            arrows.Add(orb);
        }

        currentCount = count;
    }
}
