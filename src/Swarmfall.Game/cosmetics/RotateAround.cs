using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;
using Swarmfall.Platform.Tweens;

namespace Swarmfall.Game.Cosmetics;

/// <summary>
/// Spins its object one full turn about the vertical axis in a second, rests half a second, and
/// again, for as long as it is active. The turn is tweened by angle, so 360° is a visible spin.
/// </summary>
public sealed class RotateAround : Behaviour
{
    private bool started;

    public IEnumerator<Wait> Rotate()
    {
        while (true)
        {
            Engine.Tweens.RotateLocal(Entity, new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.InOutSine);
            yield return Wait.Seconds(1.5f);
            Entity.Rotation = Quaternion.Identity;
        }
    }

    protected override void OnEnabled()
    {
        if (started)
        {
            return;
        }

        started = true;
        StartRoutine(Rotate());
    }
}
