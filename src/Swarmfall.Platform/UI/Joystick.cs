using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.UI;

/// <summary>Placeholder until the on-screen stick lands: axes set directly.</summary>
public sealed class Joystick : Behaviour
{
    public float Horizontal { get; set; }

    public float Vertical { get; set; }
}
