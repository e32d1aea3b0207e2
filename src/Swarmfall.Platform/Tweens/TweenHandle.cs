namespace Swarmfall.Platform.Tweens;

/// <summary>A lasting reference to a tween that stays safe after the tween is recycled.</summary>
public readonly record struct TweenHandle(Tween? Tween, int Version)
{
    public bool IsActive => Tween is { IsActive: true } t && t.Version == Version;

    public void Kill()
    {
        if (IsActive)
        {
            Tween!.IsActive = false;
        }
    }
}
