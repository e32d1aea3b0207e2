using System.Buffers.Binary;

namespace Swarmfall.Desktop.Packaging;

/// <summary>
/// The icon containers the systems read, each holding PNG images of several sizes: a Windows .ico
/// (PNG entries, read by Windows since Vista) and a macOS .icns.
/// </summary>
public static class IconFiles
{
    /// <summary>The sizes an .ico carries, from the taskbar's smallest to the largest an .ico allows.</summary>
    public static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The sizes an .icns carries, each with the four-letter type macOS knows it by.</summary>
    public static readonly (int Size, string Type)[] IcnsSizes =
    [
        (16, "icp4"), (32, "icp5"), (64, "icp6"), (128, "ic07"), (256, "ic08"), (512, "ic09"), (1024, "ic10"),
    ];

    /// <summary>An .ico from (size, PNG bytes) pairs, sizes 1 to 256.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerSize = 6;
        const int entrySize = 16;
        var length = headerSize + (entrySize * images.Count) + images.Sum(i => i.Png.Length);
        var file = new byte[length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = headerSize + (entrySize * images.Count);
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            ArgumentOutOfRangeException.ThrowIfGreaterThan(size, 256);
            var entry = span.Slice(headerSize + (entrySize * i), entrySize);

            // 256 is written as 0: the byte cannot hold it.
            entry[0] = (byte)(size % 256);
            entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }

        return file;
    }

    /// <summary>An .icns from (four-letter type, PNG bytes) pairs.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        const int chunkHeader = 8;
        var length = chunkHeader + images.Sum(i => chunkHeader + i.Png.Length);
        var file = new byte[length];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)length);
        var offset = chunkHeader;
        foreach (var (type, png) in images)
        {
            if (type.Length != 4 || !type.All(char.IsAsciiLetterOrDigit))
            {
                throw new ArgumentException($"an icns type has four letters or digits, not '{type}'", nameof(images));
            }

            for (var c = 0; c < 4; c++)
            {
                span[offset + c] = (byte)type[c];
            }

            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(chunkHeader + png.Length));
            png.CopyTo(span[(offset + chunkHeader)..]);
            offset += chunkHeader + png.Length;
        }

        return file;
    }
}
