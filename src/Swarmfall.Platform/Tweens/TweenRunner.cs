namespace Swarmfall.Platform.Tweens;

/// <summary>Advances every live tween by the frame's scaled duration.</summary>
public sealed class TweenRunner
{
    internal void Advance(float scaledSeconds)
    {
    }

    internal void Clear()
    {
    }
}
