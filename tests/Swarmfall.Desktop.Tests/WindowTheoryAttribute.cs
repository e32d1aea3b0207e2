namespace Swarmfall.Desktop.Tests;

/// <summary>A table of cases that open the game's window: skipped, visibly, where no display can be reached.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (DisplayCheck.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
