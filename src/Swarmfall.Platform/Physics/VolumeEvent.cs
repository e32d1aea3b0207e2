using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Physics;

/// <summary>One trigger-enter, trigger-exit or contact-enter of a step, waiting to be delivered.</summary>
internal readonly record struct VolumeEvent(PairRecord Pair, HookSet Hook);
