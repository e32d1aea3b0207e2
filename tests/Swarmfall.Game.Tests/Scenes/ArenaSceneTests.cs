/*
 * Boots the whole game on a headless host, goes through the menu into the arena, and checks the
 * opening of one run: a card offer that holds the clock at zero, then three seconds of walking
 * with camera and floor in tow. One engine and one host carry their state through the test, so the
 * order of steps matters. The card has to be pressed and the overlay tapped away before time runs
 * and held keys can move the character.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Scenes;

public class ArenaSceneTests
{
    [Fact]
    public void LaunchLeadsThroughTheMenuToTheArenaWhereTheCharacterWalksAndTheCameraAndFloorFollow()
    {
        var store = PreferenceStore.InMemory();
        store.SetFloat("StartingSpeed", 8f);
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = store });
        engine.Boot(GameScenes.LaunchIndex);
        var host = new HeadlessHost(engine, 1f / 60f);

        Assert.True(MenuRoute.ToArena(host));
        host.RunFrame();
        Assert.Equal(0f, engine.Clock.TimeScale);
        var chooser = engine.World!.FindComponent<Swarmfall.Game.Augments.AugmentChooser>()!;
        // Noted while the offer still stands, so the last assertion can compare it with the cards
        // chosen.
        var pressed = chooser.OfferedCards[0];
        host.RunFrame(new InputFrame { DigitPressed = 1 });
        host.RunFrame(new InputFrame { AnyButtonPressed = true });
        Assert.Equal(1f, engine.Clock.TimeScale);
        host.Held = InputFrame.Keys(1f, 1f);
        host.RunSeconds(3f);

        var world = engine.World!;
        var player = world.FindWithTag("Player")!;
        var camera = world.Roots.Single(e => e.Name == "Main Camera");
        var floor = world.FindWithTag("Ground")!;

        // Diagonal keys are normalised: 8 × 1.01 per second along (1, 1)/√2 for about 3 s.
        var expected = 8f * 1.01f * 3f / MathF.Sqrt(2f);
        // Expected is about 17.14 units, so X may lie between roughly 16.84 and 17.24.
        Assert.InRange(player.Position.X, expected - 0.3f, expected + 0.1f);
        Assert.Equal(player.Position.X, player.Position.Z, 3);
        Assert.Equal(ArenaScene.PlayerHeight, player.Position.Y);
        Assert.True(Vector3.Distance(player.Position - Vector3.UnitY + ArenaScene.CameraOffset, camera.Position) < 0.2f);
        // The floor moves in whole tiles: it stands at the multiple of the tile size nearest the
        // player, and an exact half goes to the even multiple.
        Assert.Equal(MathF.Round(player.Position.X / ArenaScene.TileSize, MidpointRounding.ToEven) * ArenaScene.TileSize, floor.Position.X);
        Assert.Same(Pools.Instance, world.FindComponent<Pools>());
        Assert.NotNull(Pools.Instance!.closest);
        // The mage's own weapon came first, then the card pressed with the 1 key (the same card when it
        // was the weapon's upgrade).
        Assert.Same(chooser, player.Require<Swarmfall.Game.Player.PlayerLevelManager>().augmentChooser);
        Assert.Equal(new[] { chooser.signatureCard!, pressed }.Distinct(), chooser.chosenActiveAugments);
    }
}
