namespace Swarmfall.Platform.Scene;

/// <summary>How many components of one exact type were ever added in a world, and the first of them.</summary>
internal record struct AttachedComponents(int Count, Behaviour First);
