namespace Swarmfall.Desktop.Audio;

/// <summary>
/// A running phase in turns. Accumulating it sample by sample keeps a gliding pitch smooth,
/// where computing sin(2πft) with a changing f would jump.
/// </summary>
public struct Oscillator
{
    private double phase;

    /// <summary>The phase now, in [0, 1); then steps it on by one sample at <paramref name="frequencyHz"/>.</summary>
    public float Step(float frequencyHz)
    {
        var now = (float)phase;
        phase += frequencyHz / Synth.SampleRate;
        phase -= Math.Floor(phase);
        return now;
    }
}
