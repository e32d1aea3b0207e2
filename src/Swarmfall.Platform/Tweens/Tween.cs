using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tweens;

/// <summary>
/// One running interpolation. Its value is a pure function of elapsed time, start, end and
/// easing; the start is read when the delay ends. Tweens are recycled when they finish, so keep a
/// <see cref="TweenHandle"/> rather than the tween itself past the frame it was made in.
/// </summary>
public sealed class Tween
{
    internal Entity? Target { get; set; }

    internal Widget? Widget { get; set; }

    internal TweenProperty Property { get; set; }

    internal Vector3 Start { get; set; }

    internal Vector3 End { get; set; }

    internal float Elapsed { get; set; }

    internal bool HasStarted { get; set; }

    public float Duration { get; internal set; }

    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    public bool IsActive { get; internal set; }

    internal int Version { get; set; }

    public TweenHandle Handle => new(this, Version);

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    internal void Reset(TweenProperty property, Vector3 end, float duration)
    {
        Property = property;
        End = end;
        Duration = Math.Max(0f, duration);
        Delay = 0f;
        Ease = Ease.OutQuad;
        Elapsed = 0f;
        HasStarted = false;
        IsActive = true;
    }

    internal void Release()
    {
        IsActive = false;
        Target = null;
        Widget = null;
        Version++;
    }
}
