using System.Globalization;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>
/// Names the run's seed ("Seed 123") on its label whenever it is shown, so a run can be played
/// again, and a Gentle run's difficulty after it ("Seed 123 (Gentle)").
/// </summary>
public sealed class SeedLabel : Behaviour
{
    public Label? label;

    public static string TextOf(ulong seed, Difficulty difficulty = Difficulty.Standard) =>
        string.Create(CultureInfo.InvariantCulture, $"Seed {seed}") + (difficulty == Difficulty.Gentle ? " (Gentle)" : "");

    protected override void OnEnabled()
    {
        label ??= Entity.Get<Label>();
        if (label is not null)
        {
            label.Text = TextOf(RunSeed.Current, RunRules.Current.Difficulty);
        }
    }
}
