namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Writes the phrases of a layered piece: four bars of four beats each, one chord a bar. Each layer
/// is a method that writes one phrase; the layers' phrases are scaled together to the layer's peak.
/// </summary>
internal sealed class ThemeWriter(int beatsPerMinute)
{
    public const int BeatsPerBar = 4;
    public const int BarsPerPhrase = 4;
    public const float TailSeconds = 1.2f;

    /// <summary>Samples in one beat; the tempo divides the sample rate's minute exactly.</summary>
    public int SamplesPerBeat { get; } = Synth.SampleRate * 60 / beatsPerMinute;

    public float BeatSeconds => SamplesPerBeat / (float)Synth.SampleRate;

    public int PhraseSamples => SamplesPerBeat * BeatsPerBar * BarsPerPhrase;

    public int TailSamples => Synth.Samples(TailSeconds);

    /// <summary>Where beat <paramref name="beat"/> (counted from the phrase's start, fractions allowed) begins.</summary>
    public int At(float beat) => (int)MathF.Round(beat * SamplesPerBeat);

    /// <summary>Every phrase of one layer, written by <paramref name="write"/>(buffer, phrase) and scaled together to <paramref name="peak"/>.</summary>
    public short[][] Layer(int phrases, float peak, Action<float[], int> write)
    {
        var buffers = new float[phrases][];
        for (var p = 0; p < phrases; p++)
        {
            buffers[p] = new float[PhraseSamples + TailSamples];
            write(buffers[p], p);
        }

        return Pcm.QuantizeTogether(buffers, peak);
    }
}
