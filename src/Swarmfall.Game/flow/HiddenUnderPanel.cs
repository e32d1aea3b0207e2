using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Flow;

/// <summary>
/// Hides HUD objects while its panel is shown and brings them back when it closes: an end panel
/// leaves the HUD showing through its dim, but a piece the UI scale grows down into the panel's
/// title (the boss's bar) would stand behind it.
/// </summary>
public sealed class HiddenUnderPanel : Behaviour
{
    public List<Entity> hidden = [];

    private readonly List<Entity> wereShown = [];

    protected override void OnEnabled()
    {
        wereShown.Clear();
        Hide();
    }

    // One shown while the panel is up (the boss arriving during the slow end) is hidden too.
    protected override void OnFrame() => Hide();

    private void Hide()
    {
        foreach (var entity in hidden)
        {
            if (entity.ActiveSelf)
            {
                if (!wereShown.Contains(entity))
                {
                    wereShown.Add(entity);
                }

                entity.SetActive(false);
            }
        }
    }

    protected override void OnDisabled()
    {
        foreach (var entity in wereShown)
        {
            entity.SetActive(true);
        }

        wereShown.Clear();
    }
}
