using Swarmfall.Platform.Effects;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Desktop.Rendering;

/// <summary>The walking bob of looks that bob while their object runs.</summary>
public static class RunningBob
{
    /// <summary>The animation flag that movers set while they run.</summary>
    public const string RunningFlag = "isRunning";

    private const float Height = 0.14f;
    private const float StepsPerSecond = 2.6f;

    /// <summary>Extra height at <paramref name="gameSeconds"/>: a hop per step while the object runs.</summary>
    public static float At(Entity entity, float gameSeconds) =>
        IsRunning(entity) ? Height * MathF.Abs(MathF.Sin(gameSeconds * StepsPerSecond * MathF.PI)) : 0f;

    // The controller may sit on the object or on one it belongs to (a model under its mover).
    private static bool IsRunning(Entity entity) =>
        entity.GetInParents<AnimationController>() is { } animator && animator.GetFlag(RunningFlag);
}
