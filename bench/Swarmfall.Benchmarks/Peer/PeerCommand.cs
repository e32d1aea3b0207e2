namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// <c>peer</c>: the same crowd in our physics and in Box2D 2.4 (at 8/3 and 4/2 velocity/position
/// iterations), one after another on this thread, timed step by step and judged by how well the
/// crowd keeps apart. Without g++ or Box2D's development files it runs our side alone.
/// </summary>
internal static class PeerCommand
{
    public const string Name = "peer";

    private static readonly int[] Sizes = [500, 2_000];
    private static readonly (int Velocity, int Position)[] Box2DIterations = [(8, 3), (4, 2)];

    public static void Run()
    {
        var shim = Box2DShim.TryLoad(out var problem);
        Console.WriteLine($"// {Environment.ProcessorCount} logical CPUs, .NET {Environment.Version}, one thread");
        Console.WriteLine(shim is null
            ? $"// Box2D left out: {problem}. To run it beside ours: {ShimBuild.InstallHint}"
            : $"// Box2D through the built crowd library (its b2_version: {shim.Version()})");

        var results = new List<PeerResult>();
        foreach (var size in Sizes)
        {
            var scenario = PeerScenario.Make(size);
            results.Add(RunOne(new OurCrowd(scenario), scenario));
            if (shim is null)
            {
                continue;
            }

            foreach (var (velocity, position) in Box2DIterations)
            {
                results.Add(RunOne(new Box2DCrowd(shim, scenario, velocity, position), scenario));
            }
        }

        PeerReport.Print(results, Console.Out);
    }

    private static PeerResult RunOne(ICrowdSimulation crowd, PeerScenario scenario)
    {
        using (crowd)
        {
            Console.WriteLine($"// {crowd.Name}, {scenario.Enemies} enemies: {PeerScenario.WarmUpSteps} warm-up steps, {PeerScenario.MeasuredSteps} measured");
            return PeerRunner.Run(crowd, scenario);
        }
    }
}
