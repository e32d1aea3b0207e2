using System.Numerics;
using Swarmfall.Desktop.Launch;
using Swarmfall.Desktop.Rendering;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Input;

namespace Swarmfall.Desktop.Tests.Motion;

/// <summary>
/// The arena's camera is drawn from the player as the player is drawn, frame by frame: at rest, on
/// the first frame of a key press, while walking and turning, so the floor moves in the very frame
/// the player does and the player never drifts off the screen's centre.
/// </summary>
public sealed class CameraFollowTests
{
    [Fact]
    public void TheCameraSitsAtItsOffsetFromThePlayerAsDrawnInEveryFrame()
    {
        Pools.Instance = null;
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), KeepsStepPositions = true, Seed = 5 });
        engine.Boot(GameScenes.ArenaIndex);
        var host = new HeadlessHost(engine, 1f / 60f);
        var collector = new SceneCollector();
        host.Script = frame => AutoPick.Adjust(engine, frame switch
        {
            < 30 => InputFrame.None,
            < 70 => InputFrame.Keys(1f, 0f),
            < 100 => InputFrame.Keys(-0.6f, 0.8f),
            < 120 => InputFrame.None,
            _ => InputFrame.Keys(0f, -1f),
        });

        var moved = 0;
        Vector3? previous = null;
        for (var frame = 0; frame < 160; frame++)
        {
            host.RunFrame();
            collector.Collect(engine.World, engine.Clock.Time, engine.StepFraction);
            var player = collector.PlayerPosition ?? throw new InvalidOperationException("no player drawn");
            var expected = player - Vector3.UnitY + ArenaScene.CameraOffset;
            Assert.True(Vector3.Distance(expected, collector.CameraPosition) < 1e-4f, $"frame {frame}: camera at {collector.CameraPosition}, the player drawn at {player} puts it at {expected}");
            if (previous is { } before && Vector3.Distance(before, player) > 1e-3f)
            {
                moved++;
            }

            previous = player;
        }

        // Most frames drew the player somewhere new, so the camera was held to a moving target.
        Assert.True(moved > 90, $"the player was drawn moving in only {moved} frames");
    }
}
