using Swarmfall.Game.Flow;
using Swarmfall.Game.Scenes;
using Swarmfall.Platform;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Tests.Menu;

/// <summary>
/// The game's scenes booted into the main menu, its first frame run. With a shop button of the
/// test's own the menu holds that button in place of the game's.
/// </summary>
internal sealed class MenuRig
{
    public MenuRig(PreferenceStore? preferences = null, BuySpeed? shop = null)
    {
        Preferences = preferences ?? PreferenceStore.InMemory();
        var scenes = GameScenes.Create().ToArray();
        if (shop is not null)
        {
            scenes[GameScenes.MenuIndex] = new SceneDefinition("Menu", world => MenuWidgets.Build(world, shop));
        }

        Engine = new Engine(new EngineOptions { Scenes = scenes, Preferences = Preferences });
        Engine.Boot(GameScenes.MenuIndex);
        Host = new HeadlessHost(Engine, 0.02f);
        Host.RunFrame();
    }

    public Engine Engine { get; }

    public HeadlessHost Host { get; }

    public PreferenceStore Preferences { get; }

    public Entity Menu => Engine.World!.Roots.Single(e => e.Name == "Menu");

    public BuySpeed Shop => Engine.World!.FindComponent<BuySpeed>()!;

    public StartManager Labels => Engine.World!.FindComponent<StartManager>()!;

    public Entity Confirmation => Engine.World!.Roots.Single(e => e.Name == MenuWidgets.ConfirmPanelName);

    public Button MenuButton(string name) => Menu.FindChild(name)!.Require<Button>();

    public Button ConfirmButton(string name) => Confirmation.FindChild("Frame")!.FindChild(name)!.Require<Button>();

    /// <summary>Health, damage and speed labels, and the shop's level label.</summary>
    public (string Health, string Damage, string Speed, string Level) Shown() =>
        (Labels.healthText!.Text, Labels.damageText!.Text, Labels.speedText!.Text, Shop.levelText!.Text);
}
