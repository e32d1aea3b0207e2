using System.Numerics;
using Swarmfall.Benchmarks.Arena;
using Swarmfall.Platform;
using Swarmfall.Platform.Input;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Time;

namespace Swarmfall.Benchmarks.Checks;

/// <summary>
/// Runs the benchmark scenes for a while and prints one number per scene folding in every object's
/// position after every step and every volume event in the order it was delivered. A change to the
/// physics that is meant to be faster but do exactly the same must leave every number unchanged:
/// <c>dotnet run -c Release --project bench/Swarmfall.Benchmarks -- fingerprint</c>.
/// </summary>
internal static class StepFingerprint
{
    private const int Steps = 1500;

    public static void Run()
    {
        Print("Late run, 500 enemies", LateRunScene.Build(500));
        Print("Late run, 2,000 enemies", LateRunScene.Build(2_000));
        Print("Crowd, 2,000 volumes", CrowdScene.Build(2_000));
        Print("Arena crowd", ArenaCrowd.Build());
    }

    private static void Print(string name, Engine engine)
    {
        var objects = new List<Entity>();
        foreach (var root in engine.World!.Roots)
        {
            Collect(root, objects);
        }

        var index = new Dictionary<Entity, int>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < objects.Count; i++)
        {
            index[objects[i]] = i;
        }

        ulong hash = 14695981039346656037UL;
        long events = 0;
        EventCounter.Observer = (receiver, hook, other) =>
        {
            events++;
            hash = Fold(hash, (ulong)index.GetValueOrDefault(receiver, -1));
            hash = Fold(hash, (ulong)hook);
            hash = Fold(hash, (ulong)index.GetValueOrDefault(other.Entity, -1));
        };

        var input = default(InputFrame);
        for (var step = 0; step < Steps; step++)
        {
            engine.RunFrame(GameClock.StepSeconds, input);
            foreach (var entity in objects)
            {
                var at = entity.Position;
                hash = Fold(hash, BitConverter.SingleToUInt32Bits(at.X));
                hash = Fold(hash, BitConverter.SingleToUInt32Bits(at.Y));
                hash = Fold(hash, BitConverter.SingleToUInt32Bits(at.Z));
            }
        }

        EventCounter.Observer = null;
        Console.WriteLine($"{name}: {Steps} steps, {events} events, fingerprint {hash:x16}");
    }

    private static void Collect(Entity entity, List<Entity> into)
    {
        into.Add(entity);
        foreach (var child in entity.Children)
        {
            Collect(child, into);
        }
    }

    private static ulong Fold(ulong hash, ulong value) => (hash ^ value) * 1099511628211UL;
}
