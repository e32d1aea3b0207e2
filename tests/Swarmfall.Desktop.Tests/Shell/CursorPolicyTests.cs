using Swarmfall.Desktop.Shell;

namespace Swarmfall.Desktop.Tests.Shell;

public sealed class CursorPolicyTests
{
    /// <summary>Each frame: m mouse moved, k keys or pad steering, - neither; a capital letter means a steerable run.</summary>
    [Theory]
    [InlineData("K", true)]
    [InlineData("K -", true)]
    [InlineData("K M", false)]
    [InlineData("K k", false)]
    [InlineData("k", false)]
    [InlineData("K - -", true)]
    [InlineData("M K", true)]
    public void TheCursorHidesWhileARunIsSteeredWithoutTheMouseAndReturnsWithTheMouseOrAMenu(string frames, bool hidden)
    {
        var cursor = new CursorPolicy();

        foreach (var frame in frames.Split(' '))
        {
            var steerableRun = frame is "K" or "M" or "-";
            cursor.Update(mouseMoved: frame is "M" or "m", steeringWithoutMouse: frame is "K" or "k", steerableRun);
        }

        Assert.Equal(hidden, cursor.Hidden);
    }
}
