/*
 * Interpolates positions, scales and rotations of entities and widgets over time, reusing tween
 * objects from a pool. The factory methods take a tween from the spare stack, reset it and append
 * it to the live list. Each call to Advance then steps the live tweens, writes their eased values
 * to the targets and returns the ended ones to the stack. Killing a tween only lowers its active
 * flag, so it stays in the live list until the next Advance or Clear releases it.
 */
using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Platform.Tweens;

/// <summary>
/// Makes and advances tweens. They run in scaled time, keep running while their object is
/// inactive and end with its destruction. Tweens advance in the order they were made, so of two
/// tweens on one property the newer one wins.
/// </summary>
public sealed class TweenRunner
{
    // Every gem flies in and grows on a tween of its own: room for a busy arena's worth from the start.
    private const int Room = 256;

    private readonly List<Tween> live = new(Room);
    private readonly Stack<Tween> spare = Spare(Room);

    /// <summary>
    /// Includes killed tweens that no Advance has removed yet.
    /// </summary>
    public int Count => live.Count;

    public Tween Move(Entity target, Vector3 to, float duration) => Make(target, TweenProperty.WorldPosition, to, duration);

    public Tween MoveLocal(Entity target, Vector3 to, float duration) => Make(target, TweenProperty.LocalPosition, to, duration);

    /// <summary>Moves one world axis (0 = x, 1 = y, 2 = z) to <paramref name="to"/>.</summary>
    public Tween MoveAxis(Entity target, int axis, float to, float duration)
    {
        // An axis outside 0 to 2 throws here, before a tween leaves the pool.
        var property = axis switch
        {
            0 => TweenProperty.WorldPositionX,
            1 => TweenProperty.WorldPositionY,
            2 => TweenProperty.WorldPositionZ,
            _ => throw new ArgumentOutOfRangeException(nameof(axis)),
        };
        // The number fills all three components, as Read does for a single axis, so Write can take
        // X whichever axis is driven.
        return Make(target, property, new Vector3(to), duration);
    }

    public Tween Scale(Entity target, Vector3 to, float duration) => Make(target, TweenProperty.LocalScale, to, duration);

    public Tween Scale(Entity target, float to, float duration) => Scale(target, new Vector3(to), duration);

    /// <summary>Turns the local rotation to Euler angles in degrees, by angle: (0, 360, 0) from rest is a full turn.</summary>
    public Tween RotateLocal(Entity target, Vector3 eulerDegrees, float duration) =>
        Make(target, TweenProperty.LocalRotationEuler, eulerDegrees, duration);

    public Tween ScaleWidget(Widget target, float to, float duration)
    {
        var tween = Take(TweenProperty.WidgetScale, new Vector3(to), duration);
        tween.Widget = target;
        // The widget's entity is kept as the target so that KillAll and the destroyed check in
        // Step cover widget tweens too.
        tween.Target = target.Entity;
        return tween;
    }

    /// <summary>Ends every tween on the object without finishing it.</summary>
    public void KillAll(Entity target)
    {
        foreach (var tween in live)
        {
            if (tween.Target == target)
            {
                // Only flagged, since removing it here would change the list during its own
                // enumeration.
                tween.IsActive = false;
            }
        }
    }

    internal void Advance(float scaledSeconds)
    {
        // Survivors move down in place and keep their order. With A, B, C live and B ended, A
        // stays at 0, C moves to 1, and kept = 2 leaves one tail slot to cut.
        var kept = 0;
        for (var i = 0; i < live.Count; i++)
        {
            var tween = live[i];
            if (tween.IsActive && Step(tween, scaledSeconds))
            {
                live[kept++] = tween;
            }
            else
            {
                // Release raises the version, so handles to the ended run stay inactive once the
                // tween is reused.
                tween.Release();
                spare.Push(tween);
            }
        }

        live.RemoveRange(kept, live.Count - kept);
    }

    internal void Clear()
    {
        foreach (var tween in live)
        {
            tween.Release();
            spare.Push(tween);
        }

        live.Clear();
    }

    /// <summary>Advances one tween; false when it has ended.</summary>
    private static bool Step(Tween tween, float seconds)
    {
        if (tween.Target is { IsDestroyed: true })
        {
            return false;
        }

        // Elapsed counts the delay as well: with delay 0.5, duration 1 and elapsed 0.75, progress
        // is 0.25, which OutQuad eases to 0.4375.
        tween.Elapsed += seconds;
        if (tween.Elapsed < tween.Delay)
        {
            return true;
        }

        if (!tween.HasStarted)
        {
            tween.HasStarted = true;
            tween.Start = Read(tween);
        }

        // A zero duration would divide by zero, so it counts as complete at once. Progress may
        // pass 1 on a long frame; Easing.Apply clamps it, so the end value is written before the
        // tween is reported ended.
        var progress = tween.Duration <= 0f ? 1f : (tween.Elapsed - tween.Delay) / tween.Duration;
        var eased = Easing.Apply(tween.Ease, progress);
        Write(tween, Vector3.Lerp(tween.Start, tween.End, eased));
        return progress < 1f;
    }

    private static Vector3 Read(Tween tween)
    {
        var target = tween.Target;
        // Angles read back from a quaternion are wrapped: a yaw of 270° starts as -90°, so a tween
        // to 360° turns through 450°.
        return tween.Property switch
        {
            TweenProperty.WorldPosition => target!.Position,
            TweenProperty.LocalPosition => target!.LocalPosition,
            TweenProperty.WorldPositionX => new Vector3(target!.Position.X),
            TweenProperty.WorldPositionY => new Vector3(target!.Position.Y),
            TweenProperty.WorldPositionZ => new Vector3(target!.Position.Z),
            TweenProperty.LocalScale => target!.LocalScale,
            TweenProperty.LocalRotationEuler => EulerAngles.FromRotation(target!.LocalRotation),
            _ => new Vector3(tween.Widget!.Scale),
        };
    }

    private static void Write(Tween tween, Vector3 value)
    {
        var target = tween.Target;
        switch (tween.Property)
        {
            case TweenProperty.WorldPosition:
                target!.Position = value;
                break;
            case TweenProperty.LocalPosition:
                target!.LocalPosition = value;
                break;
            case TweenProperty.WorldPositionX:
                // The position is read afresh on each write, so tweens on other axes can run at
                // the same time.
                target!.Position = target.Position with { X = value.X };
                break;
            case TweenProperty.WorldPositionY:
                target!.Position = target.Position with { Y = value.X };
                break;
            case TweenProperty.WorldPositionZ:
                target!.Position = target.Position with { Z = value.X };
                break;
            case TweenProperty.LocalScale:
                target!.LocalScale = value;
                break;
            case TweenProperty.LocalRotationEuler:
                target!.LocalRotation = EulerAngles.ToRotation(value);
                break;
            default:
                tween.Widget!.Scale = value.X;
                break;
        }
    }

    private Tween Make(Entity target, TweenProperty property, Vector3 to, float duration)
    {
        var tween = Take(property, to, duration);
        tween.Target = target;
        return tween;
    }

    private Tween Take(TweenProperty property, Vector3 to, float duration)
    {
        // An empty pool is no limit: a new tween is made and joins the pool when it ends. Reset
        // leaves Target and Widget alone; Release cleared them, and the caller sets them next.
        var tween = spare.Count > 0 ? spare.Pop() : new Tween();
        tween.Reset(property, to, duration);
        live.Add(tween);
        return tween;
    }

    private static Stack<Tween> Spare(int count)
    {
        var spare = new Stack<Tween>(count);
        for (var i = 0; i < count; i++)
        {
            spare.Push(new Tween());
        }

        return spare;
    }
}
