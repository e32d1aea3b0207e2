namespace Swarmfall.Desktop.Audio;

/// <summary>
/// The arena's music, in A minor at 90 beats a minute: four phrases of four bars arranged into a
/// piece of a little over four minutes, in five layers that the fight brings in (see
/// <see cref="LayerGains"/>): a bed of pad and bass, a plucked arpeggio, a soft kick and shaker, a
/// slow lead, and a low tom ostinato for the boss. Nothing in it reaches into 1-3 kHz but the
/// lead's faint upper partials, so the danger cues stand clear.
/// </summary>
public static class ArenaTheme
{
    public const int BeatsPerMinute = 90;

    public const int Bed = 0;
    public const int Pulse = 1;
    public const int Drive = 2;
    public const int Lead = 3;
    public const int Boss = 4;
    public const int LayerCount = 5;

    // Each phrase's chord per bar (MIDI notes), its bass roots and its lead's half notes.
    private static readonly float[][][] Chords =
    [
        [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]],
        [[53, 57, 60], [55, 59, 62], [57, 60, 64], [57, 60, 64]],
        [[50, 53, 57], [57, 60, 64], [52, 56, 59], [57, 60, 64]],
        [[53, 57, 60], [55, 60, 64], [55, 59, 62], [57, 60, 64]],
    ];

    private static readonly float[][] Roots = [[45, 41, 48, 43], [41, 43, 45, 45], [38, 45, 40, 45], [41, 48, 43, 45]];

    private static readonly float[][] Melodies =
    [
        [64, 67, 65, 69, 67, 64, 62, 59],
        [65, 69, 67, 71, 72, 69, 64, 60],
        [62, 65, 64, 69, 68, 71, 69, 64],
        [65, 69, 67, 64, 62, 67, 69, 72],
    ];

    private static readonly int[] Order = [0, 0, 1, 0, 2, 2, 1, 3, 0, 1, 0, 1, 2, 3, 2, 3, 1, 1, 0, 0, 3, 2, 3, 0];

    // Which chord tone each eighth of a bar plays; 3 is the root an octave up.
    private static readonly int[] Arpeggio = [0, 1, 2, 3, 2, 1, 2, 1];

    /// <summary>Each layer's loudest sample, a fraction of full scale.</summary>
    public static float Peak(int layer) => layer switch
    {
        Bed => 0.05f,
        Pulse => 0.04f,
        Drive => 0.05f,
        Lead => 0.028f,
        _ => 0.045f,
    };

    public static MusicTheme Generate()
    {
        var writer = new ThemeWriter(BeatsPerMinute);
        var phrases = Chords.Length;
        var layers = new short[LayerCount][][];
        Parallel.For(0, LayerCount, layer => layers[layer] = writer.Layer(phrases, Peak(layer), (buffer, phrase) => Write(writer, layer, buffer, phrase)));
        return new MusicTheme("arena", layers, Order, writer.PhraseSamples, writer.TailSamples);
    }

    private static void Write(ThemeWriter writer, int layer, float[] buffer, int phrase)
    {
        var barSeconds = ThemeWriter.BeatsPerBar * writer.BeatSeconds;
        for (var bar = 0; bar < ThemeWriter.BarsPerPhrase; bar++)
        {
            var beat = bar * ThemeWriter.BeatsPerBar;
            var chord = Chords[phrase][bar];
            var root = Roots[phrase][bar];
            switch (layer)
            {
                case Bed:
                    foreach (var note in chord)
                    {
                        MusicVoices.Pad(buffer, writer.At(beat), note, barSeconds);
                    }

                    MusicVoices.Bass(buffer, writer.At(beat), root, 2 * writer.BeatSeconds);
                    MusicVoices.Bass(buffer, writer.At(beat + 2), root, 2 * writer.BeatSeconds);
                    break;
                case Pulse:
                    for (var eighth = 0; eighth < Arpeggio.Length; eighth++)
                    {
                        var tone = Arpeggio[eighth];
                        MusicVoices.Pluck(buffer, writer.At(beat + eighth * 0.5f), (tone == 3 ? chord[0] + 12f : chord[tone]) + 12f);
                    }

                    break;
                case Drive:
                    for (var quarter = 0; quarter < ThemeWriter.BeatsPerBar; quarter++)
                    {
                        MusicVoices.Kick(buffer, writer.At(beat + quarter), quarter % 2 == 0 ? 1f : 0.55f);
                        MusicVoices.Shaker(buffer, writer.At(beat + quarter + 0.5f), 0.35f, (uint)(phrase * 64 + bar * 8 + quarter + 1));
                    }

                    break;
                case Lead:
                    MusicVoices.Lead(buffer, writer.At(beat), Melodies[phrase][2 * bar], 2 * writer.BeatSeconds);
                    MusicVoices.Lead(buffer, writer.At(beat + 2), Melodies[phrase][2 * bar + 1], 2 * writer.BeatSeconds);
                    break;
                default:
                    // Driving eighths on the root, a semitone's rub on every bar's last beat.
                    for (var eighth = 0; eighth < 8; eighth++)
                    {
                        var rub = eighth >= 6 ? 1f : 0f;
                        MusicVoices.Tom(buffer, writer.At(beat + eighth * 0.5f), root + rub, eighth % 2 == 0 ? 1f : 0.6f, (uint)(phrase * 64 + bar * 8 + eighth + 7));
                    }

                    break;
            }
        }
    }
}
