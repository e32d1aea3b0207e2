using Swarmfall.Game.Core;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>One line of the stats panel: a fixed prefix and a value, rewritten only when the value changes.</summary>
internal sealed class StatLabel(Label? label, string prefix)
{
    private bool written;
    private int shownInt;
    private float shownFloat;

    public void Show(int value)
    {
        if (written && value == shownInt)
        {
            return;
        }

        written = true;
        shownInt = value;
        Write(NumberText.Of(value));
    }

    public void Show(float value)
    {
        if (written && value.Equals(shownFloat))
        {
            return;
        }

        written = true;
        shownFloat = value;
        Write(CardNumber.Of(value));
    }

    private void Write(string value)
    {
        if (label is not null)
        {
            label.Text = prefix + value;
        }
    }
}
