/*
 * Renders the game's audio to WAV files, measures it and judges the mix against fixed goals. Run
 * drives it all in order: it generates the bank, then measures the cue variants, the music states
 * and a simulated run, and only then checks the goals, which compare figures gathered in those
 * earlier steps. RenderMusic and AlikePairs need just a bank, so they can also be called on their
 * own. The remaining helpers convert samples and format the report.
 */
using System.Diagnostics;
using System.Globalization;
using Swarmfall.Desktop.Launch;
using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// <c>sound-check FOLDER [SEED]</c>: renders every cue's variants, the music in each of its states
/// and a seeded run's mix (every weapon at its last level) to WAV files in the folder, and prints
/// their peaks and loudness and the mix's balance against its goals, so the mix can be checked
/// without speakers. Exits 0 when every goal is met, 1 when one is missed.
/// </summary>
public static class SoundCheck
{
    public const string Name = "sound-check";

    /// <summary>−1 dBFS as a fraction of full scale.</summary>
    public const float MinusOneDbfs = 0.8913f;

    /// <summary>
    /// In decibels; it is the least gap for frequent cues over the music and for danger cues over
    /// both the music and the loudest weapon cue.
    /// </summary>
    public const double Margin = 6;
    /// <summary>
    /// An exclusive limit: a correlation of exactly this value misses the goal.
    /// </summary>
    public const double MaxCorrelation = 0.95;

    /// <summary>The cues heard all the time.</summary>
    public static readonly SoundCue[] Frequent = [SoundCue.Shot, SoundCue.Hit, SoundCue.GemPickup, SoundCue.EnemyDeath];

    /// <summary>The cues of the player's weapons at work.</summary>
    public static readonly SoundCue[] Weapons = [SoundCue.Shot, SoundCue.Hit, SoundCue.CriticalHit, SoundCue.MeteorImpact, SoundCue.Lightning];

    /// <summary>
    /// The cues that must stand out over the music and over every cue in Weapons; Run judges them
    /// by their first variant.
    /// </summary>
    public static readonly SoundCue[] Danger = [SoundCue.PlayerHurt, SoundCue.BossStrike];

    /// <summary>The music's states: which piece, enemies alive, run clock.</summary>
    private static readonly (string Name, MusicMood Mood)[] MusicStates =
    [
        ("menu", new(MusicScene.Menu, 0, 0f)),
        ("arena-calm", new(MusicScene.Arena, 0, 0f)),
        ("arena-crowd", new(MusicScene.Arena, LayerGains.FullCrowd, 450f)),
        ("arena-full", new(MusicScene.Arena, 2 * LayerGains.FullCrowd, LayerGains.LeadFullAt)),
        ("arena-boss", new(MusicScene.Arena, 2 * LayerGains.FullCrowd, LayerGains.BossFrom)),
    ];

    /// <summary>What a cue means to the player; cues of one meaning may sound alike, cues of two may not.</summary>
    public static string MeaningOf(SoundCue cue) => cue switch
    {
        SoundCue.Shot => "attack",
        SoundCue.Hit or SoundCue.CriticalHit => "blow",
        SoundCue.EnemyDeath => "kill",
        SoundCue.GemPickup or SoundCue.LevelUp => "reward",
        SoundCue.CardPress => "menu",
        SoundCue.PlayerHurt or SoundCue.BossStrike => "danger",
        SoundCue.MeteorImpact or SoundCue.Lightning => "blast",
        SoundCue.Death => "defeat",
        _ => "victory",
    };

    /// <summary>
    /// Writes the files and the report, and turns the goals into an exit code. Files of the same
    /// name from an earlier check are replaced, and the run's file name carries the seed.
    /// </summary>
    public static int Run(string outputFolder, ulong seed, TextWriter output)
    {
        Directory.CreateDirectory(outputFolder);
        var clock = Stopwatch.StartNew();
        var bank = SoundBank.Generate();
        output.WriteLine(Line($"generated every sound in {clock.ElapsedMilliseconds} ms"));

        output.WriteLine("cues (peak dBFS, loudest 100 ms LUFS, seconds):");
        // Keyed by cue and zero-based variant, while the report and file names count variants from
        // 1. The goals below look levels up here, so every variant has to be measured first.
        var loudest = new Dictionary<(SoundCue, int), double>();
        foreach (var cue in Enum.GetValues<SoundCue>())
        {
            for (var v = 0; v < SoundEffects.VariantCount(cue); v++)
            {
                var samples = Floats(bank.EffectOf(cue, v));
                WavWriter.Mono(Path.Combine(outputFolder, $"cue-{Kebab(cue)}-{v + 1}.wav"), samples);
                // Cues are judged by their loudest 100 ms rather than their mean, since they are
                // short and a quiet tail would pull a mean down.
                loudest[(cue, v)] = LoudnessMeter.Of(samples).Loudest100Ms;
                output.WriteLine(Line($"  {cue,-13} {v + 1}  {Dbfs(Peak(samples)),6:0.0}  {loudest[(cue, v)],6:0.0}  {samples.Length / (double)Synth.SampleRate,5:0.00}"));
            }
        }

        output.WriteLine("music at default settings (peak dBFS, mean LUFS, seconds):");
        // Starts below any real level, because LUFS figures are normally negative and a start of 0
        // would win over all of them.
        var musicLoudest = double.NegativeInfinity;
        foreach (var (name, mood) in MusicStates)
        {
            var samples = RenderMusic(bank, mood);
            WavWriter.Mono(Path.Combine(outputFolder, $"music-{name}.wav"), samples);
            // The music plays on continuously, so its mean over one pass is what the cues are held
            // against; the loudest state sets the bar.
            var loudness = LoudnessMeter.Of(samples).Integrated;
            musicLoudest = Math.Max(musicLoudest, loudness);
            output.WriteLine(Line($"  {name,-12} {Dbfs(Peak(samples)),6:0.0}  {loudness,6:0.0}  {samples.Length / (double)Synth.SampleRate,6:0.0}"));
        }

        // Restarted so that the time reported for the run leaves out generating the sounds and
        // rendering the cues and music.
        clock.Restart();
        // While it renders, this routes the game's cues to its own mix through the static
        // Sounds.Sink and sets that to null afterwards, so nothing else should depend on the sink
        // meanwhile.
        var run = RunRender.Render(bank, seed, Path.Combine(outputFolder, $"run-seed-{seed}.wav"));
        output.WriteLine(Line($"run: {run.Summary}"));
        output.WriteLine(Line($"  {run.Seconds:0.0} s mixed in {clock.Elapsed.TotalSeconds:0.0} s; {run.Raised} cues raised, {run.Started} started; mean {run.Loudness:0.0} LUFS; into the limiter {Dbfs(run.PeakIntoLimiter):+0.0;-0.0} dBFS"));

        // Combined with &=, which always evaluates its right side, so each goal is still printed
        // after an earlier one has missed.
        var met = true;
        output.WriteLine("goals:");
        met &= Goal(output, $"run peak at the output {Dbfs(run.Peak):0.00} dBFS ({run.Overs} samples over -1 dBFS), under -1 dBFS", run.Peak < MinusOneDbfs);

        // Takes the quietest variant of all the frequent cues; if that one clears the music by the
        // margin, the others do too.
        var frequent = Frequent.SelectMany(cue => Variants(cue).Select(v => (cue, v))).MinBy(key => loudest[key]);
        // A difference of two levels in decibels: a cue at -20 over music at -27 gives 7, which
        // meets a margin of 6.
        var frequentMargin = loudest[frequent] - musicLoudest;
        met &= Goal(output, $"loudest music {musicLoudest:0.0} LUFS is {frequentMargin:0.0} dB under the quietest frequent cue's loudest 100 ms ({frequent.cue} {frequent.v + 1}, {loudest[frequent]:0.0}), at least {Margin}", frequentMargin >= Margin);

        // The loudest weapon variant is the hardest for a danger cue to rise above, so one
        // comparison covers them all.
        var weapon = Weapons.SelectMany(cue => Variants(cue).Select(v => (cue, v))).MaxBy(key => loudest[key]);
        foreach (var danger in Danger)
        {
            // Both gaps must hold. With danger at -12, music at -20 and the weapon at -17, the
            // gaps are 8 and 5, so the goal is missed.
            var level = loudest[(danger, 0)];
            met &= Goal(output, $"{danger} {level:0.0} LUFS: {level - musicLoudest:0.0} dB over the music, {level - loudest[weapon]:0.0} dB over the loudest weapon cue ({weapon.cue}), each at least {Margin}", level - musicLoudest >= Margin && level - loudest[weapon] >= Margin);
        }

        // Sorted most alike first, which both the five printed lines and the goal below rely on.
        var pairs = AlikePairs(bank);
        output.WriteLine("most alike cues of different meaning (octave-band correlation):");
        foreach (var (x, y, correlation) in pairs.Take(5))
        {
            output.WriteLine(Line($"  {x} / {y}: {correlation:0.000}"));
        }

        // Only the top pair needs judging, as no later pair correlates more strongly.
        var (a, b, r) = pairs[0];
        met &= Goal(output, $"most alike cues of different meaning: {a} and {b}, octave-band correlation {r:0.000}, under {MaxCorrelation}", r < MaxCorrelation);
        output.WriteLine($"files in {Path.GetFullPath(outputFolder)}");
        return met ? ExitCodes.Done : ExitCodes.Refused;
    }

    /// <summary>The music in one state, settled, for one pass of its piece, at the default music volume.</summary>
    public static float[] RenderMusic(SoundBank bank, MusicMood mood)
    {
        // A fresh mixer for each call keeps one state's playing position and layer levels out of
        // the next.
        var mixer = new MusicMixer(bank.Menu, bank.Arena);
        mixer.SetMood(mood);
        // Comes after SetMood, so that the levels settle on this mood and the render does not
        // begin with a fade.
        mixer.Settle();
        var theme = mood.Scene == MusicScene.Menu ? bank.Menu : bank.Arena;
        var samples = new float[theme.LengthSamples];
        mixer.Render(samples);
        return samples;
    }

    /// <summary>Every pair of cue variants of different meaning, the most alike (by octave-band correlation) first.</summary>
    public static List<(string A, string B, double R)> AlikePairs(SoundBank bank)
    {
        // Band energies are worked out once per variant and kept in an array, since the loops
        // below use each of them many times.
        var all = Enum.GetValues<SoundCue>().SelectMany(cue => Variants(cue).Select(v => (cue, v, bands: OctaveBands.Energies(bank.EffectOf(cue, v))))).ToArray();
        var pairs = new List<(string A, string B, double R)>();
        foreach (var x in all)
        {
            foreach (var y in all)
            {
                // Comparing the enum values with < takes each pair of cues once and never sets a
                // cue against itself. Hit and CriticalHit are passed over as well, because both
                // mean "blow".
                if (x.cue < y.cue && MeaningOf(x.cue) != MeaningOf(y.cue))
                {
                    pairs.Add(($"{x.cue} {x.v + 1}", $"{y.cue} {y.v + 1}", OctaveBands.Correlation(x.bands, y.bands)));
                }
            }
        }

        return [.. pairs.OrderByDescending(pair => pair.R)];
    }

    /// <summary>
    /// Zero-based indices, as SoundBank.EffectOf expects.
    /// </summary>
    private static IEnumerable<int> Variants(SoundCue cue) => Enumerable.Range(0, SoundEffects.VariantCount(cue));

    /// <summary>
    /// Prints one verdict and hands it back unchanged, so the caller can fold it into the overall
    /// result.
    /// </summary>
    private static bool Goal(TextWriter output, string text, bool met)
    {
        output.WriteLine(Line($"  {(met ? "ok  " : "MISS")} {text}"));
        return met;
    }

    /// <summary>
    /// Divides by the same full scale that Pcm.Quantize multiplies by, so its samples come back
    /// within -1 to 1.
    /// </summary>
    private static float[] Floats(short[] samples) => samples.Select(s => s / (float)short.MaxValue).ToArray();

    /// <summary>
    /// The largest magnitude of either sign; empty or silent input gives 0, which Dbfs turns into
    /// negative infinity.
    /// </summary>
    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// Expects a magnitude, not a signed sample: 1 gives 0 dB, 0.5 about -6, and 0 negative
    /// infinity.
    /// </summary>
    public static double Dbfs(float level) => 20 * Math.Log10(level);

    /// <summary>
    /// Puts a hyphen before each capital but the first, so CriticalHit becomes critical-hit.
    /// </summary>
    private static string Kebab(SoundCue cue) =>
        string.Concat(cue.ToString().Select((ch, i) => char.IsUpper(ch) && i > 0 ? "-" + char.ToLowerInvariant(ch) : char.ToLowerInvariant(ch).ToString()));

    /// <summary>
    /// Taking a FormattableString delays the formatting until here, so numbers interpolated
    /// directly in the argument get a decimal point whatever the machine's culture.
    /// </summary>
    private static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
