using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Cosmetics;

/// <summary>
/// Keeps an object on the floor plane under its target, jumping in whole grid steps, so a tiled
/// floor follows the player without its pattern sliding.
/// </summary>
public sealed class Follow : Behaviour
{
    public Entity? target;
    public float snap = 1f;

    protected override void OnFrame()
    {
        if (target is null || snap <= 0f)
        {
            return;
        }

        var at = target.Position;

        // Halves go to the even step (2.5 → 2), the usual rounding of the engine's maths.
        var x = MathF.Round(at.X / snap, MidpointRounding.ToEven) * snap;
        var z = MathF.Round(at.Z / snap, MidpointRounding.ToEven) * snap;
        Entity.Position = new(x, 0f, z);
    }
}
