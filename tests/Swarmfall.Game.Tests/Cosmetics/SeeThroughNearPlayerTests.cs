/*
 * Checks that a meteor's rock turns see-through near the line from the camera to the player and
 * gets its colours back in the pool. The real arena runs one frame, then a meteor is taken from
 * the pool and placed relative to player and camera. The next frame sets the opacity, which is
 * compared with the alpha of the rock's shapes.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Cosmetics;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Tests.Cosmetics;

public sealed class SeeThroughNearPlayerTests
{
    public static TheoryData<string, float, float> Places => new()
    {
        // Where the meteor hangs, as a share of the way from the player to the camera, and sideways.
        { "on the line of sight, halfway up", 0.5f, 0f },
        { "falling just beside the player", 0.3f, 5f },
        { "far off to the side", 0.5f, 20f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void AMeteorIsDrawnSeeThroughTheCloserItComesToTheLineFromTheCameraToThePlayer(string where, float up, float aside)
    {
        // The pools are reached through a static, so one left by an earlier test is dropped before
        // the arena is built.
        Pools.Instance = null;
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create() });
        engine.Boot(GameScenes.ArenaIndex);
        var host = new HeadlessHost(engine);
        host.RunFrame();
        var world = engine.World!;
        var player = world.FindWithTag("Player")!.Position;
        var eye = MainCamera.In(world)!.Entity.Position;

        // The share runs from player to camera: 0.5 is the midpoint. The sideways shift along x is
        // added afterwards, so it moves the meteor off that line.
        var meteor = Pools.Instance!.SpawnFromPool("Meteor", Vector3.Lerp(player, eye, up) + new Vector3(aside, 0f, 0f), Quaternion.Identity)!;
        meteor.LocalScale = new Vector3(5f, 1f, 5f);
        var rock = meteor.FindChild("Rock")!;
        var fade = rock.Require<SeeThroughNearPlayer>();
        // ToList copies the colours now, before the fading frame. A lazy query would read them
        // later and compare the faded colours with themselves.
        var authored = rock.Components.OfType<ShapeLook>().Select(look => look.Color).ToList();
        host.RunFrame();

        var alphas = rock.Components.OfType<ShapeLook>().Select(look => look.Color.A).ToList();
        switch (where)
        {
            case "on the line of sight, halfway up":
                Assert.Equal(SeeThroughNearPlayer.NearOpacity, fade.Opacity, 4);
                break;
            case "falling just beside the player":
                // The margins rule out both ends, so the opacity must lie truly between the
                // nearest value and fully opaque.
                Assert.InRange(fade.Opacity, SeeThroughNearPlayer.NearOpacity + 0.01f, 0.99f);
                break;
            default:
                Assert.Equal(1f, fade.Opacity);
                break;
        }

        // Opacity multiplies the authored alpha and does not replace it: a shape authored at 0.5
        // under opacity 0.4 is drawn at 0.2.
        Assert.Equal(authored.Select(color => color.A * fade.Opacity), alphas, new Tolerance(1e-4f));

        // Back in the pool, the rock has its own colours again.
        meteor.SetActive(false);
        Assert.Equal(authored, rock.Components.OfType<ShapeLook>().Select(look => look.Color));
    }

    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;

        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash code; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
