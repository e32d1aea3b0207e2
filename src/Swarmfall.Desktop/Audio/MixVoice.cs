namespace Swarmfall.Desktop.Audio;

/// <summary>One sounding copy in an offline mix: where it has got to in its samples (read at its pitch, between samples by a straight line) and how loud on each side.</summary>
internal struct MixVoice(CueStart start)
{
    private readonly float left = start.Gain * PanLaw.Left(start.Pan);
    private readonly float right = start.Gain * PanLaw.Right(start.Pan);
    private readonly double step = start.Pitch;
    private double position;
    private bool sounding = true;

    public void MixInto(Span<float> stereo, short[] samples, float volume)
    {
        if (!sounding)
        {
            return;
        }

        const float scale = 1f / short.MaxValue;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var at = (int)position;
            if (at + 1 >= samples.Length)
            {
                sounding = false;
                return;
            }

            var fraction = (float)(position - at);
            var value = (samples[at] + ((samples[at + 1] - samples[at]) * fraction)) * scale * volume;
            stereo[i] += value * left;
            stereo[i + 1] += value * right;
            position += step;
        }
    }
}
