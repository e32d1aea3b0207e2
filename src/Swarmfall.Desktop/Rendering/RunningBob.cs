using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Rendering;

/// <summary>The walking bob of looks that bob while their object runs.</summary>
public static class RunningBob
{
    private const float Height = 0.14f;
    private const float StepsPerSecond = 2.6f;

    /// <summary>Extra height at <paramref name="gameSeconds"/>: a hop per step while the object runs.</summary>
    public static float At(Entity entity, float gameSeconds) =>
        IsRunning(entity) ? Height * MathF.Abs(MathF.Sin(gameSeconds * StepsPerSecond * MathF.PI)) : 0f;

    // The object's animation controller says whether it runs; until objects carry one, none bob.
    private static bool IsRunning(Entity entity) => false;
}
