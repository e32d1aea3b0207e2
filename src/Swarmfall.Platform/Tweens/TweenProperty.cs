namespace Swarmfall.Platform.Tweens;

/// <summary>What a tween drives.</summary>
public enum TweenProperty
{
    WorldPosition,
    LocalPosition,
    WorldPositionX,
    WorldPositionY,
    WorldPositionZ,
    LocalScale,

    /// <summary>Local rotation by Euler angles in degrees, so a tween to 360° makes a full turn.</summary>
    LocalRotationEuler,

    /// <summary>The uniform scale of a widget.</summary>
    WidgetScale,
}
