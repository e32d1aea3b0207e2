/*
 * Calls the entry point in this process and expects exit code 0 without arguments.
 */
namespace Swarmfall.Desktop.Tests;

public class PlaceholderTests
{
    [Fact]
    public void ProgramExitsCleanlyWithNoArguments() => Assert.Equal(0, Program.Main([]));
}
