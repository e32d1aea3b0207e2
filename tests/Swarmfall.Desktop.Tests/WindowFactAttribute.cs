namespace Swarmfall.Desktop.Tests;

/// <summary>A test that opens the game's window: skipped, visibly, where no display can be reached.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.SkipReason is { } reason)
        {
            Skip = reason;
        }
    }
}
