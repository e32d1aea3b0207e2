namespace Swarmfall.Desktop.Simulation;

/// <summary>
/// Ends a <c>--jobs</c> child when the process that started it ends, however it ends. The parent
/// hands each child a pipe as its standard input and never writes to it; the system closes the
/// pipe when the parent dies, even by kill -9, and the child reads the end of it and quits instead
/// of playing on for nobody.
/// </summary>
public static class ParentWatch
{
    /// <summary>Set by the parent in a child's environment: the parent's process id.</summary>
    public const string Variable = "SWARMFALL_JOB_PARENT";

    public const int ParentGoneExitCode = 1;

    /// <summary>Starts watching when this process is a child of <c>--jobs</c> with its input piped from the parent.</summary>
    public static void StartIfChild()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) || !Console.IsInputRedirected)
        {
            return;
        }

        var watcher = new Thread(WaitForTheEnd) { IsBackground = true, Name = "parent watch" };
        watcher.Start();
    }

    private static void WaitForTheEnd()
    {
        using var input = Console.OpenStandardInput();
        var buffer = new byte[64];
        try
        {
            while (input.Read(buffer) > 0)
            {
                // The parent writes nothing; anything read is ignored.
            }
        }
        catch (IOException)
        {
            // A broken pipe ends the same way.
        }

        Environment.Exit(ParentGoneExitCode);
    }
}
