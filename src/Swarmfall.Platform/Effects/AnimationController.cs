using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Effects;

/// <summary>Placeholder until the animation controller lands: named flags only.</summary>
public sealed class AnimationController : Behaviour
{
    private readonly Dictionary<string, bool> flags = [];

    public void SetFlag(string name, bool value) => flags[name] = value;

    public bool GetFlag(string name) => flags.TryGetValue(name, out var value) && value;
}
