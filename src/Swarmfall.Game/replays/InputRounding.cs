using System.Numerics;
using Swarmfall.Platform.Input;

namespace Swarmfall.Game.Replays;

/// <summary>
/// Rounds what the devices read to the steps a replay keeps in a byte or two: the pointer to an
/// eighth of a canvas unit, the stick and the keys' axes to 1/4096 of their throw. Far below what a player can tell;
/// a front end that hands the engine rounded input records its runs compactly.
/// </summary>
public static class InputRounding
{
    public static InputFrame Apply(in InputFrame frame) => frame with
    {
        PointerPosition = Round(frame.PointerPosition, ReplayFormat.PointerScale),
        PadAxes = Round(frame.PadAxes, ReplayFormat.StickScale),
        KeyAxes = Round(frame.KeyAxes, ReplayFormat.StickScale),
    };

    private static Vector2 Round(Vector2 value, float scale) =>
        new(MathF.Round(value.X * scale) / scale, MathF.Round(value.Y * scale) / scale);
}
