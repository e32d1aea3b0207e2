using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Core;

public sealed partial class Pools
{
    /// <summary>One pool: its tag, what the copies are made from and how many there are.</summary>
    public sealed class Pool(string tag, EntityTemplate template, int size)
    {
        public string tag = tag;
        public EntityTemplate template = template;
        public int size = size;
    }
}
