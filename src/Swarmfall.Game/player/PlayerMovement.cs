using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Mathematics;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Player;

/// <summary>
/// Turns the stick into the character's motion on every physics step: velocity from the two
/// axes, the stored walking speed and the passive speed bonus; the character faces its direction
/// of travel and runs while it moves. No acceleration, no smoothing.
/// </summary>
public sealed class PlayerMovement : Behaviour
{
    public const string RunningFlag = "isRunning";
    public const float DefaultSpeed = 6.0f;

    /// <summary>The player's rotation after the latest moving step.</summary>
    public static Quaternion FacingDirection = Quaternion.Identity;

    /// <summary>Walking speed in units per second at full deflection; loaded from the store at start.</summary>
    public static float movementMultiplier = DefaultSpeed;

    public Joystick? joystick;
    public bool canMove;
    public CharType type = CharType.mage;

    private Body? rigi;
    private AnimationController? animator;

    protected override void OnCreated()
    {
        rigi = Entity.Get<Body>();
        animator = Entity.GetInChildren<AnimationController>(includeInactive: true);
    }

    protected override void OnStarted()
    {
        canMove = true;
        movementMultiplier = RunRules.Upgrades?.Speed ?? Engine.Preferences.GetFloat(PreferenceKeys.StartingSpeed, DefaultSpeed);
    }

    protected override void OnPhysicsStep()
    {
        if (rigi is null)
        {
            return;
        }

        if (!canMove)
        {
            rigi.Velocity = Vector3.Zero;
            animator?.SetFlag(RunningFlag, false);
            return;
        }

        var horizontal = joystick?.Horizontal ?? 0f;
        var vertical = joystick?.Vertical ?? 0f;
        var factor = (PassiveAugment.speed + 100f) / 100f;
        var velocity = new Vector3(horizontal * factor * movementMultiplier, 0f, vertical * factor * movementMultiplier);
        rigi.Velocity = velocity;
        Entity.Rotation = Rotations.Look(velocity);
        animator?.SetFlag(RunningFlag, true);
        FacingDirection = Entity.Rotation;
        if (velocity.LengthSquared() < 1e-10f)
        {
            animator?.SetFlag(RunningFlag, false);
        }
    }
}
