namespace Swarmfall.Benchmarks.Peer;

/// <summary>
/// Measures <see cref="CrowdQuality"/> from the enemies' positions, finding the overlapping pairs
/// through a grid of cells one contact distance wide, so each enemy is tested only against its
/// own cell and the neighbouring ones.
/// </summary>
internal sealed class QualityMeter
{
    private const float ContactDistance = 2f * PeerScenario.Radius;

    // A crowd flung far apart would make a huge grid: beyond this many cells a side, cells grow.
    private const int MaxCellsPerSide = 1_024;

    private int[] cellStarts = [];
    private int[] cellOf = [];
    private int[] members = [];

    public CrowdQuality Measure(ReadOnlySpan<float> xz)
    {
        var count = xz.Length / 2;
        if (count == 0)
        {
            return default;
        }

        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        var farthest = 0f;
        var onPlayer = 0;
        for (var i = 0; i < count; i++)
        {
            var x = xz[2 * i];
            var z = xz[(2 * i) + 1];
            (minX, maxX, minZ, maxZ) = (MathF.Min(minX, x), MathF.Max(maxX, x), MathF.Min(minZ, z), MathF.Max(maxZ, z));
            var distance = MathF.Sqrt((x * x) + (z * z));
            farthest = MathF.Max(farthest, distance);
            onPlayer += distance < ContactDistance ? 1 : 0;
        }

        var cell = MathF.Max(ContactDistance, MathF.Max(maxX - minX, maxZ - minZ) / MaxCellsPerSide);
        var columns = (int)((maxX - minX) / cell) + 1;
        var rows = (int)((maxZ - minZ) / cell) + 1;
        Fill(xz, count, minX, minZ, cell, columns, rows);

        var pairs = 0;
        var depthSum = 0.0;
        var deepest = 0f;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var here = (row * columns) + column;

                // Each neighbouring pair of cells once: this one with itself, right, and the row above.
                for (var dz = 0; dz <= 1; dz++)
                {
                    for (var dx = dz == 0 ? 0 : -1; dx <= 1; dx++)
                    {
                        var otherColumn = column + dx;
                        var otherRow = row + dz;
                        if (otherColumn < 0 || otherColumn >= columns || otherRow >= rows)
                        {
                            continue;
                        }

                        var there = (otherRow * columns) + otherColumn;
                        for (var a = cellStarts[here]; a < cellStarts[here + 1]; a++)
                        {
                            var first = there == here ? a + 1 : cellStarts[there];
                            for (var b = first; b < cellStarts[there + 1]; b++)
                            {
                                var depth = Overlap(xz, members[a], members[b]);
                                if (depth > 0f)
                                {
                                    pairs++;
                                    depthSum += depth;
                                    deepest = MathF.Max(deepest, depth);
                                }
                            }
                        }
                    }
                }
            }
        }

        return new CrowdQuality(pairs, pairs == 0 ? 0 : depthSum / pairs, deepest, onPlayer, farthest);
    }

    /// <summary>The same figures by testing every pair: slow, for checking the grid.</summary>
    public static (int Pairs, double DepthSum) MeasureEveryPair(ReadOnlySpan<float> xz)
    {
        var pairs = 0;
        var depthSum = 0.0;
        for (var a = 0; a < xz.Length / 2; a++)
        {
            for (var b = a + 1; b < xz.Length / 2; b++)
            {
                var depth = Overlap(xz, a, b);
                if (depth > 0f)
                {
                    pairs++;
                    depthSum += depth;
                }
            }
        }

        return (pairs, depthSum);
    }

    private static float Overlap(ReadOnlySpan<float> xz, int a, int b)
    {
        var dx = xz[2 * a] - xz[2 * b];
        var dz = xz[(2 * a) + 1] - xz[(2 * b) + 1];
        return ContactDistance - MathF.Sqrt((dx * dx) + (dz * dz));
    }

    /// <summary>Sorts the enemies into cells by counting: cell c holds members[cellStarts[c]..cellStarts[c + 1]].</summary>
    private void Fill(ReadOnlySpan<float> xz, int count, float minX, float minZ, float cell, int columns, int rows)
    {
        var cells = columns * rows;
        if (cellStarts.Length < cells + 1)
        {
            cellStarts = new int[cells + 1];
        }

        if (cellOf.Length < count)
        {
            cellOf = new int[count];
            members = new int[count];
        }

        Array.Clear(cellStarts, 0, cells + 1);
        for (var i = 0; i < count; i++)
        {
            var column = Math.Min(columns - 1, (int)((xz[2 * i] - minX) / cell));
            var row = Math.Min(rows - 1, (int)((xz[(2 * i) + 1] - minZ) / cell));
            cellOf[i] = (row * columns) + column;
            cellStarts[cellOf[i]]++;
        }

        // Each cell's end, then filled from the back so each entry ends at its cell's start.
        for (var c = 1; c <= cells; c++)
        {
            cellStarts[c] += cellStarts[c - 1];
        }

        for (var i = count - 1; i >= 0; i--)
        {
            members[--cellStarts[cellOf[i]]] = i;
        }
    }
}
