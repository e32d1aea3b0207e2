namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The quiet background loop: four bars in A minor (Am, F, C, G) of a soft pad, a plucked
/// arpeggio and a round bass. Every note is written into the buffer circularly, so a tail that
/// runs past the end sounds again at the start and the loop has no seam.
/// </summary>
public static class MusicLoop
{
    public const int BeatsPerMinute = 90;
    public const int BeatsPerBar = 4;
    public const int Bars = 4;

    /// <summary>Samples in one beat: 90 beats a minute divides 44,100 Hz exactly.</summary>
    public const int SamplesPerBeat = Synth.SampleRate * 60 / BeatsPerMinute;

    public const int Beats = BeatsPerBar * Bars;

    public const int LengthSamples = Beats * SamplesPerBeat;

    /// <summary>
    /// Loudest sample of the loop, a fraction of full scale (about −16 dBFS): it sits under every
    /// effect but the quietest shot, so the fight is heard over it.
    /// </summary>
    public const float Peak = 0.16f;

    // Chord tones per bar, as MIDI notes around the middle of the keyboard.
    private static readonly float[][] Chords =
    [
        [57f, 60f, 64f],
        [53f, 57f, 60f],
        [55f, 60f, 64f],
        [55f, 59f, 62f],
    ];

    private static readonly float[] BassRoots = [45f, 41f, 48f, 43f];

    // Which chord tone each eighth of a bar plays; 3 is the root an octave up.
    private static readonly int[] ArpeggioPattern = [0, 1, 2, 3, 2, 1, 2, 1];

    public static short[] Generate()
    {
        var buffer = new float[LengthSamples];
        for (var bar = 0; bar < Bars; bar++)
        {
            var barStart = bar * BeatsPerBar * SamplesPerBeat;
            var chord = Chords[bar];
            foreach (var note in chord)
            {
                AddPadNote(buffer, barStart, note);
            }

            AddBassNote(buffer, barStart, BassRoots[bar]);
            AddBassNote(buffer, barStart + 2 * SamplesPerBeat, BassRoots[bar]);
            for (var eighth = 0; eighth < ArpeggioPattern.Length; eighth++)
            {
                var tone = ArpeggioPattern[eighth];
                var midi = (tone == 3 ? chord[0] + 12f : chord[tone]) + 12f;
                AddPluck(buffer, barStart + eighth * SamplesPerBeat / 2, midi);
            }
        }

        return Pcm.Quantize(buffer, Peak);
    }

    /// <summary>A bar-long chord tone: two slightly detuned sines with a quiet octave, swelling in and fading over the next bar's start.</summary>
    private static void AddPadNote(float[] buffer, int start, float midi)
    {
        const float length = BeatsPerBar * 60f / BeatsPerMinute + 0.7f;
        var frequency = Synth.Note(midi);
        var samples = Synth.Samples(length);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var a = frequency * 0.997f * t;
            var b = frequency * 1.003f * t;
            var tone = Synth.Sine(a) + Synth.Sine(b) + 0.2f * (Synth.Sine(2f * a) + Synth.Sine(2f * b));
            Add(buffer, start + i, 0.12f * tone * Synth.Swell(t, 0.6f, 1.1f, length));
        }
    }

    /// <summary>A soft eighth-note pluck: a triangle under a sine, dying away within a beat.</summary>
    private static void AddPluck(float[] buffer, int start, float midi)
    {
        var frequency = Synth.Note(midi);
        var samples = Synth.Samples(0.6f);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var phase = frequency * t;
            var tone = 0.4f * Synth.Triangle(phase) + 0.6f * Synth.Sine(phase);
            // Ends on a short fade: the decay alone leaves a sliver of sound at the cut.
            var fade = Math.Min(1f, (samples - i) / (float)Synth.Samples(0.01f));
            Add(buffer, start + i, 0.22f * tone * Synth.Strike(t, 0.006f, 0.45f) * fade);
        }
    }

    /// <summary>A half-note bass: a sine with a little second harmonic, held then faded.</summary>
    private static void AddBassNote(float[] buffer, int start, float midi)
    {
        const float length = 2 * 60f / BeatsPerMinute;
        var frequency = Synth.Note(midi);
        var samples = Synth.Samples(length);
        for (var i = 0; i < samples; i++)
        {
            var t = Synth.TimeOf(i);
            var phase = frequency * t;
            var tone = Synth.Sine(phase) + 0.25f * Synth.Sine(2f * phase);
            Add(buffer, start + i, 0.3f * tone * Synth.Swell(t, 0.03f, 0.35f, length) * Synth.Strike(t, 0f, 3f));
        }
    }

    private static void Add(float[] buffer, int index, float value) => buffer[index % buffer.Length] += value;
}
