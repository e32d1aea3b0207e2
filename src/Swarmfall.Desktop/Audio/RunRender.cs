using Swarmfall.Desktop.Simulation;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Plays a seeded headless run with every weapon at its last level, as the simulator does, and
/// mixes its cues and music frame by frame at default settings into a stereo WAV, measuring the
/// output as it goes.
/// </summary>
internal static class RunRender
{
    /// <summary>Seconds rendered past the run's end, so its jingle plays out.</summary>
    public const float TailSeconds = 3f;

    public static RunFigures Render(SoundBank bank, ulong seed, string path)
    {
        var mix = new OfflineMix(bank, VolumeSet.Full);
        var sink = new MixingSink(mix);
        var listener = new CameraListener();
        var moods = new MoodReader();
        var meter = new LoudnessMeter(2);
        var frames = (int)Math.Round(Simulator.FrameSeconds * Synth.SampleRate);
        var block = new float[2 * frames];
        var peak = 0f;
        long overs = 0;
        var run = new SimulatedRun(new SimulateOptions { MaxWeapons = true }, seed);
        using var wav = new WavWriter(path, 2);
        Sounds.Sink = sink;
        try
        {
            var tail = (int)(TailSeconds / Simulator.FrameSeconds);
            while (tail > 0)
            {
                sink.View = listener.Read(run.World, 16f / 9f);
                if (!run.Step())
                {
                    tail--;
                }

                mix.EndFrame();
                mix.Music.SetMood(moods.Read(run.World));
                mix.Render(block);
                foreach (var sample in block)
                {
                    var size = Math.Abs(sample);
                    peak = Math.Max(peak, size);
                    overs += size > SoundCheck.MinusOneDbfs ? 1 : 0;
                }

                meter.Add(block);
                wav.Write(block);
            }
        }
        finally
        {
            Sounds.Sink = null;
        }

        var summary = run.Summary();
        return new RunFigures(summary.Line(), mix.Now, peak, mix.PeakIntoLimiter, overs, meter.Integrated(), sink.Raised, mix.Started);
    }
}
