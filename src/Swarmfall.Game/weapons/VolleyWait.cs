using Swarmfall.Game.Core;
using Swarmfall.Platform.Time;

namespace Swarmfall.Game.Weapons;

/// <summary>The pause after a volley of the area launchers: their cooldown less the passive reduction.</summary>
public static class VolleyWait
{
    public static float Seconds(float coolDown) => coolDown * (100f - PassiveAugment.coolDownReduction) / 100f;

    /// <summary>
    /// A pause of zero or less (or under a microsecond) waits for the next frame: a zero wait would be due again at once and
    /// the routine would fire volleys forever inside one frame.
    /// </summary>
    public static Wait After(float coolDown)
    {
        var seconds = Seconds(coolDown);
        return GameClock.ToTicks(seconds) > 0 ? Wait.Seconds(seconds) : Wait.NextFrame;
    }
}
