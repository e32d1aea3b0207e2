namespace Swarmfall.Desktop.Audio;

/// <summary>
/// A piece of music made of layers that play together, each as a few phrases of whole bars and an
/// order to play the phrases in. Every phrase of every layer has the same length plus a tail (what
/// rings past its end), which sounds over the start of whichever phrase comes next.
/// </summary>
/// <param name="Name">What the piece is called in reports and file names.</param>
/// <param name="Layers">For each layer, its phrases' samples: <see cref="PhraseSamples"/> plus <see cref="TailSamples"/> each.</param>
/// <param name="Order">The phrases in the order they play; the piece loops back to the first.</param>
/// <param name="PhraseSamples">Samples in one phrase, a whole number of beats.</param>
/// <param name="TailSamples">Samples a phrase rings past its end.</param>
public sealed record MusicTheme(string Name, short[][][] Layers, int[] Order, int PhraseSamples, int TailSamples)
{
    /// <summary>The piece's length until it repeats, in samples.</summary>
    public long LengthSamples => (long)Order.Length * PhraseSamples;

    public double LengthSeconds => LengthSamples / (double)Synth.SampleRate;

    /// <summary>
    /// Sample <paramref name="index"/> of the phrase at place <paramref name="place"/> of the order in
    /// layer <paramref name="layer"/>, with the previous phrase's tail ringing over its start, as a
    /// fraction of full scale.
    /// </summary>
    public float Sample(int layer, int place, int index)
    {
        var phrases = Layers[layer];
        var value = (int)phrases[Order[place]][index];
        if (index < TailSamples)
        {
            var previous = Order[place == 0 ? Order.Length - 1 : place - 1];
            value += phrases[previous][PhraseSamples + index];
        }

        return value * (1f / short.MaxValue);
    }
}
