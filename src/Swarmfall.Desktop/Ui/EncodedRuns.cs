using System.Text;
using Raylib_cs;
using Swarmfall.Platform.UI;

namespace Swarmfall.Desktop.Ui;

/// <summary>
/// One version of a laid-out text as raylib reads it: each run as null-terminated UTF-8 in one
/// buffer, and its width at the font's own size. Made again only when the text's version
/// changes, into the same buffers, so drawing a text, changed or not, allocates nothing once
/// they have grown to its size.
/// </summary>
public sealed class EncodedRuns
{
    private byte[] bytes = new byte[128];
    private int[] offsets = new int[8];
    private float[] widths = new float[8];

    /// <summary>The version of the text encoded here; -1 before the first.</summary>
    public int Version { get; private set; } = -1;

    /// <summary>Start of run <paramref name="run"/>'s bytes (counted over all lines) in <see cref="Bytes"/>.</summary>
    public int OffsetOf(int run) => offsets[run];

    /// <summary>Run <paramref name="run"/>'s width in pixels at the font's own size.</summary>
    public float WidthOf(int run) => widths[run];

    public byte[] Bytes => bytes;

    public unsafe void Encode(MarkupText text, Font font)
    {
        Version = text.Version;
        var lines = text.Lines;
        var run = 0;
        var used = 0;
        for (var l = 0; l < lines.Length; l++)
        {
            var runs = text.RunsOf(lines[l]);
            for (var r = 0; r < runs.Length; r++, run++)
            {
                var chars = text.TextOf(runs[r]);
                var needed = used + Encoding.UTF8.GetByteCount(chars) + 1;
                if (bytes.Length < needed)
                {
                    Array.Resize(ref bytes, Math.Max(needed, bytes.Length * 2));
                }

                if (offsets.Length <= run)
                {
                    Array.Resize(ref offsets, offsets.Length * 2);
                    Array.Resize(ref widths, widths.Length * 2);
                }

                offsets[run] = used;
                used += Encoding.UTF8.GetBytes(chars, bytes.AsSpan(used));
                bytes[used++] = 0;
                fixed (byte* start = &bytes[offsets[run]])
                {
                    widths[run] = Raylib.MeasureTextEx(font, (sbyte*)start, font.BaseSize, 0f).X;
                }
            }
        }
    }
}
