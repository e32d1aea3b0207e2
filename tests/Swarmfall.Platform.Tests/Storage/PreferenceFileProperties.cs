using CsCheck;
using Swarmfall.Platform.Storage;
using Swarmfall.Tests.Shared;

namespace Swarmfall.Platform.Tests.Storage;

/// <summary>The save's reader against files the game never wrote, and its writer against every value a save can hold.</summary>
public sealed class PreferenceFileProperties
{
    private const long Iterations = 300;

    private static readonly Gen<string> AnyKey = Gen.String[Gen.Char.AlphaNumeric, 1, 12];

    private static readonly Gen<float> AnyFloat =
        Gen.OneOf(Gen.Float[-1e6f, 1e6f], Gen.OneOf(float.MaxValue, float.MinValue, float.Epsilon, -0f, 1f / 3f));

    // Ints and floats under keys of their own: a key in both sections reads as its float.
    private static readonly Gen<(Dictionary<string, int> Ints, Dictionary<string, float> Floats)> AnyValues =
        Gen.Select(Gen.Dictionary(AnyKey.Select(k => "i" + k), Gen.Int)[0, 12], Gen.Dictionary(AnyKey.Select(k => "f" + k), AnyFloat)[0, 12]);

    [Fact]
    public void EveryValueWrittenReadsBackTheSame()
    {
        AnyValues.Sample(
            (ints, floats) =>
            {
                var read = PreferenceJson.Parse(PreferenceJson.Format(ints, floats));

                Assert.Equal(ints, read.Ints);
                Assert.Equal(floats, read.Floats);
            },
            iter: Iterations,
            threads: 2);
    }

    [Theory]
    [MemberData(nameof(HostileBytes.Damages), MemberType = typeof(HostileBytes))]
    public void AnyFileIsUsedOrSetAsideInOneLine(string damage) =>
        OpenedFile.AllUsedOrSetAsideInOneLine(
            HostileBytes.Files(damage, AnyValues.Where(v => v.Ints.Count + v.Floats.Count > 0).Select(v => PreferenceJson.Format(v.Ints, v.Floats)), HostileBytes.Numbers),
            PreferenceJson.Parse,
            static v => PreferenceJson.Format(v.Ints, v.Floats),
            path => PreferenceStore.Open(path).TakeLoadReport());
}
