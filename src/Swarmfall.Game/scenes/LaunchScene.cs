/*
 * Builds the title splash, then the loading screen over it, and wires one shared screen and
 * progress bar into the components that start the game.
 */
using System.Numerics;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The launch scene: the title, then the loading screen on the way to the main menu.</summary>
public static class LaunchScene
{
    public static void Build(World world)
    {
        var splash = world.Create("Splash");
        splash.Add(new Panel { Size = Canvas.Size, Color = Rgba.FromBytes(16, 20, 32), BlocksPresses = false });
        splash.CreateChild("Title").Add(new Label
        {
            Text = "Swarmfall",
            FontSize = 160f,
            Size = new Vector2(1400f, 210f),
            Color = ArenaHud.Gold,
        });

        var (screen, bar) = MenuWidgets.LoadingScreen(world);
        var launcher = world.Create("Launcher");
        var startGame = launcher.Add(new StartGame { loadingScreen = screen, loadingSlider = bar });
        launcher.Add(new LoadingBarOpener { loadingPanel = screen });
        // Sits on the loading screen itself, which LoadingScreen returns inactive, and uses the
        // launcher's own StartGame, so the load reports to this same screen and bar.
        screen.Add(new LoadWhenShown { startGame = startGame });
    }
}
