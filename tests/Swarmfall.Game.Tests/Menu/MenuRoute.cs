using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Menu;

/// <summary>The way a player takes from the launch scene into a run: wait for the menu, press start, wait for the arena.</summary>
internal static class MenuRoute
{
    public static bool ToArena(HeadlessHost host)
    {
        var engine = host.Engine;
        var seconds = LoadingBarOpener.Delay + 1f;
        if (!host.RunUntil(() => engine.World!.BuildIndex == GameScenes.MenuIndex, (int)(seconds / host.FrameSeconds)))
        {
            return false;
        }

        host.RunFrame();
        if (!StartButton(host).Press())
        {
            return false;
        }

        return host.RunUntil(() => engine.World!.BuildIndex == GameScenes.ArenaIndex, 10);
    }

    public static Button StartButton(HeadlessHost host) =>
        host.Engine.World!.Roots.Single(e => e.Name == "Menu").FindChild(MenuWidgets.StartButtonName)!.Require<Button>();
}
