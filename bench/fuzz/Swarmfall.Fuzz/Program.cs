using SharpFuzz;
using Swarmfall.Fuzz;

// Swarmfall.Fuzz TARGET          run under afl-fuzz, one input per execution on stdin
// Swarmfall.Fuzz TARGET FILE...  read each file once, as afl-fuzz would give it (to replay a crash)
// Swarmfall.Fuzz seeds FOLDER    write the seed corpus, one folder per target, with the game's own writers
if (args.Length == 2 && args[0] == "seeds")
{
    SeedCorpus.Write(args[1]);
    return 0;
}

if (args.Length == 0 || !FuzzTargets.All.TryGetValue(args[0], out var target))
{
    Console.Error.WriteLine($"usage: Swarmfall.Fuzz {string.Join('|', FuzzTargets.All.Keys)} [FILE...] | seeds FOLDER");
    return 2;
}

if (args.Length > 1)
{
    foreach (var file in args[1..])
    {
        target(File.ReadAllBytes(file));
    }

    return 0;
}

Fuzzer.OutOfProcess.Run(stream =>
{
    using var buffer = new MemoryStream();
    stream.CopyTo(buffer);
    target(buffer.ToArray());
});
return 0;
