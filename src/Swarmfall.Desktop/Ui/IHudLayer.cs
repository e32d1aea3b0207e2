namespace Swarmfall.Desktop.Ui;

/// <summary>
/// Drawing that belongs over the arena's HUD yet under any screen laid over it (the cards, an end
/// panel, a loading screen): <see cref="WidgetRenderer"/> calls it at that point of the widgets.
/// </summary>
public interface IHudLayer
{
    void DrawOverHud();
}
