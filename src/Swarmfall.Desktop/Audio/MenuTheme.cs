namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The menu's music, calmer than the arena's: C major at 72 beats a minute, three phrases of four
/// bars in a piece of about 160 seconds, a bed of pad and bass under soft bells on the beat.
/// </summary>
public static class MenuTheme
{
    public const int BeatsPerMinute = 72;

    public const int Bed = 0;
    public const int Bells = 1;
    public const int LayerCount = 2;

    private static readonly float[][][] Chords =
    [
        [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]],
        [[53, 57, 60], [55, 60, 64], [50, 53, 57], [55, 59, 62]],
        [[57, 60, 64], [52, 55, 59], [53, 57, 60], [55, 60, 64]],
    ];

    private static readonly float[][] Roots = [[48, 45, 41, 43], [41, 48, 38, 43], [45, 40, 41, 48]];

    private static readonly int[] Order = [0, 1, 0, 2, 1, 2, 0, 0, 2, 1, 2, 0];

    // Which chord tone each beat of a bar rings: up and back.
    private static readonly int[] Bell = [0, 2, 1, 2];

    public static float Peak(int layer) => layer == Bed ? 0.06f : 0.03f;

    public static MusicTheme Generate()
    {
        var writer = new ThemeWriter(BeatsPerMinute);
        var layers = new short[LayerCount][][];
        Parallel.For(0, LayerCount, layer => layers[layer] = writer.Layer(Chords.Length, Peak(layer), (buffer, phrase) => Write(writer, layer, buffer, phrase)));
        return new MusicTheme("menu", layers, Order, writer.PhraseSamples, writer.TailSamples);
    }

    private static void Write(ThemeWriter writer, int layer, float[] buffer, int phrase)
    {
        var barSeconds = ThemeWriter.BeatsPerBar * writer.BeatSeconds;
        for (var bar = 0; bar < ThemeWriter.BarsPerPhrase; bar++)
        {
            var beat = bar * ThemeWriter.BeatsPerBar;
            var chord = Chords[phrase][bar];
            if (layer == Bed)
            {
                foreach (var note in chord)
                {
                    MusicVoices.Pad(buffer, writer.At(beat), note, barSeconds);
                }

                MusicVoices.Bass(buffer, writer.At(beat), Roots[phrase][bar], barSeconds);
                continue;
            }

            for (var quarter = 0; quarter < ThemeWriter.BeatsPerBar; quarter++)
            {
                MusicVoices.Pluck(buffer, writer.At(beat + quarter), chord[Bell[quarter]] + 12f, quarter == 0 ? 1f : 0.7f);
            }
        }
    }
}
