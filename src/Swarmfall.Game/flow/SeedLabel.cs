using System.Globalization;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>Names the run's seed ("Seed 123") on its label whenever it is shown, so a run can be played again.</summary>
public sealed class SeedLabel : Behaviour
{
    public Label? label;

    public static string TextOf(ulong seed) => string.Create(CultureInfo.InvariantCulture, $"Seed {seed}");

    protected override void OnEnabled()
    {
        label ??= Entity.Get<Label>();
        if (label is not null)
        {
            label.Text = TextOf(RunSeed.Current);
        }
    }
}
