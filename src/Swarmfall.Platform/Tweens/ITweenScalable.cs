namespace Swarmfall.Platform.Tweens;

/// <summary>Something with a uniform scale a tween can drive, such as a widget.</summary>
public interface ITweenScalable
{
    float TweenScale { get; set; }

    /// <summary>False once the owner is gone; the tween then ends.</summary>
    bool IsAlive { get; }
}
