namespace Swarmfall.Platform.Tweens;

public enum Ease
{
    /// <summary>The default: fast start, gentle landing.</summary>
    OutQuad,
    Linear,
    InSine,
    OutCubic,
    InOutSine,
}
