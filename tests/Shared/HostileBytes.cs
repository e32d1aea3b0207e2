using System.Text;
using System.Text.RegularExpressions;
using CsCheck;

namespace Swarmfall.Tests.Shared;

/// <summary>
/// Damaged files for the readers' properties: a valid file with a few bytes flipped, put in or taken
/// out, and a valid JSON file with one of its numbers swapped for one no writer makes.
/// </summary>
public static partial class HostileBytes
{
    /// <summary>Numbers beyond every range the files use: beyond float and int, not finite, negative, fractional.</summary>
    public static readonly string[] Numbers =
    [
        "1e39", "-1e39", "1e308", "-1e308", "1e-50", "NaN", "\"NaN\"", "Infinity", "-1", "-0", "0.5", "99", "-2147483649",
        "2147483648", "18446744073709551616", "-9223372036854775809", "1" + new string('0', 400), "1e", "0x10",
    ];

    /// <summary>
    /// One to four edits of <paramref name="valid"/>: a bit flipped, a byte put in, taken out or
    /// changed; with <paramref name="before"/> only bytes changed in place before that offset.
    /// </summary>
    public static Gen<byte[]> Mutated(byte[] valid, int? before = null) =>
        Gen.Select(before is null ? Gen.Int[0, 3] : Gen.OneOf(0, 3), Gen.Int[0, Math.Max(0, (before ?? valid.Length) - 1)], Gen.Byte).Array[1, 4].Select(edits =>
        {
            var bytes = valid.ToList();
            foreach (var (kind, at, value) in edits)
            {
                var i = Math.Min(at, bytes.Count - 1);
                switch (kind)
                {
                    case 0 when i >= 0:
                        bytes[i] ^= (byte)(1 << (value & 7));
                        break;
                    case 1:
                        bytes.Insert(Math.Max(i, 0), value);
                        break;
                    case 2 when i >= 0:
                        bytes.RemoveAt(i);
                        break;
                    case 3 when i >= 0:
                        bytes[i] = value;
                        break;
                }
            }

            return bytes.ToArray();
        });

    /// <summary>The kinds of damage <see cref="Files"/> makes, as a table for a reader's theory.</summary>
    public static TheoryData<string> Damages => ["any bytes", "flipped, added or lost bytes", "a number no writer makes"];

    /// <summary>
    /// The damaged JSON files a reader's table names: "any bytes", "flipped, added or lost bytes" of
    /// a valid file, or "a number no writer makes" (one of <paramref name="numbers"/>) in one.
    /// </summary>
    public static Gen<byte[]> Files(string damage, Gen<byte[]> valid, string[] numbers) => damage switch
    {
        "any bytes" => Gen.Byte.Array[0, 300],
        "flipped, added or lost bytes" => valid.SelectMany(file => Mutated(file)),
        "a number no writer makes" => valid.SelectMany(file => NumberSwapped(file, numbers)),
        _ => throw new ArgumentException($"no damage is called {damage}", nameof(damage)),
    };

    /// <summary><paramref name="json"/> with one of its numbers replaced by one of <paramref name="numbers"/>.</summary>
    public static Gen<byte[]> NumberSwapped(byte[] json, string[] numbers)
    {
        var text = Encoding.UTF8.GetString(json);
        var found = NumberAfterColon().Matches(text);
        if (found.Count == 0)
        {
            throw new ArgumentException("the file holds no number to swap", nameof(json));
        }

        return Gen.Select(Gen.Int[0, found.Count - 1], Gen.OneOf(numbers)).Select((which, number) =>
        {
            var match = found[which].Groups[1];
            return Encoding.UTF8.GetBytes(string.Concat(text.AsSpan(0, match.Index), number, text.AsSpan(match.Index + match.Length)));
        });
    }

    [GeneratedRegex(@":\s*(-?[0-9][0-9.eE+-]*)")]
    private static partial Regex NumberAfterColon();
}
