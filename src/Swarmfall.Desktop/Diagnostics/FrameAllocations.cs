using System.Globalization;

namespace Swarmfall.Desktop.Diagnostics;

/// <summary>
/// Bytes the frame loop's thread allocates in each frame after the warm-up, split between the
/// game's frame (the engine and the scripted scenario) and the window's own work around it
/// (devices, drawing, overlays), and the garbage collections that ran meanwhile. For each part the
/// last frame that allocated anything is kept: a screen that opens late in a run allocates as it
/// opens, and the frames after it show whether it then holds still.
/// </summary>
public sealed class FrameAllocations
{
    private readonly int[] collectionsAtStart = new int[3];
    private readonly Part window = new();
    private readonly Part game = new();
    private long frameStartBytes;
    private long gameStartBytes;
    private long gameBytes;
    private int seen;

    public FrameAllocations()
        : this(GC.GetAllocatedBytesForCurrentThread())
    {
    }

    /// <param name="allocatedBytes">The thread's allocation count as the first frame starts.</param>
    public FrameAllocations(long allocatedBytes) => frameStartBytes = allocatedBytes;

    /// <summary>Frames recorded after the warm-up.</summary>
    public int Count => Math.Max(0, seen - FrameTimes.WarmUpFrames);

    /// <summary>The window's own work: everything in a frame but the game's part.</summary>
    public Part Window => window;

    /// <summary>The engine's frame and the scripted scenario's.</summary>
    public Part Game => game;

    /// <summary>Collections of generations 0, 1 and 2 since the warm-up ended.</summary>
    public int Collections(int generation) => seen < FrameTimes.WarmUpFrames ? 0 : GC.CollectionCount(generation) - collectionsAtStart[generation];

    /// <summary>Call as the game's part of the frame begins.</summary>
    public void GameBegins() => GameBegins(GC.GetAllocatedBytesForCurrentThread());

    public void GameBegins(long allocatedBytes) => gameStartBytes = allocatedBytes;

    /// <summary>Call as the game's part of the frame ends.</summary>
    public void GameEnds() => GameEnds(GC.GetAllocatedBytesForCurrentThread());

    public void GameEnds(long allocatedBytes) => gameBytes += allocatedBytes - gameStartBytes;

    /// <summary>Call at the end of every frame; it also starts the count for the next one.</summary>
    public void Record() => Record(GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Records a frame that ended with the thread's allocation count at <paramref name="allocatedBytes"/>.</summary>
    public void Record(long allocatedBytes)
    {
        var frameBytes = allocatedBytes - frameStartBytes;
        seen++;
        if (seen == FrameTimes.WarmUpFrames)
        {
            for (var generation = 0; generation < collectionsAtStart.Length; generation++)
            {
                collectionsAtStart[generation] = GC.CollectionCount(generation);
            }
        }
        else if (seen > FrameTimes.WarmUpFrames)
        {
            game.Add(gameBytes, seen);
            window.Add(frameBytes - gameBytes, seen);
        }

        gameBytes = 0;
        frameStartBytes = allocatedBytes;
    }

    /// <summary>"alloc window W B/frame (K frames, the last F) game G B/frame (…) over N frames gc 0/1/2 A/B/C".</summary>
    public string Report => Count == 0
        ? $"alloc 0 frames measured (the first {FrameTimes.WarmUpFrames} are warm-up)"
        : string.Create(
            CultureInfo.InvariantCulture,
            $"alloc window {window.Describe(Count)} game {game.Describe(Count)} over {Count} frames gc 0/1/2 {Collections(0)}/{Collections(1)}/{Collections(2)}");

    /// <summary>The bytes of one part of the frames.</summary>
    public sealed class Part
    {
        public long TotalBytes { get; private set; }

        /// <summary>Frames after the warm-up in which this part allocated at least one byte.</summary>
        public int AllocatingFrames { get; private set; }

        /// <summary>The number, counted from 1, of the last frame in which this part allocated; 0 for none.</summary>
        public int LastAllocatingFrame { get; private set; }

        internal void Add(long bytes, int frame)
        {
            TotalBytes += bytes;
            if (bytes > 0)
            {
                AllocatingFrames++;
                LastAllocatingFrame = frame;
            }
        }

        internal string Describe(int frames) => string.Create(
            CultureInfo.InvariantCulture,
            $"{(double)TotalBytes / frames:0.0} B/frame ({AllocatingFrames} frames, the last {LastAllocatingFrame})");
    }
}
