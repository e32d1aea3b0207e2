using Swarmfall.Game.Core;

namespace Swarmfall.Desktop.Audio;

/// <summary>
/// Plays the music: the menu's piece or the arena's, its layers at the gains the fight calls for
/// (glided, never stepped), faded out on pause and in again on resume from where it stood, stopped
/// under the death and win jingles, dipped under the danger cues. A change of piece fades the old
/// one out and starts the new one from its top.
/// <para>
/// The game's thread sets the mood; the audio thread renders, in mono, at full scale before the
/// music volume. Rendering allocates nothing.
/// </para>
/// </summary>
public sealed class MusicMixer
{
    /// <summary>How long a fade out or in takes: pause, resume, a change of piece, an ending.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>The time constant of the layers' gains following the fight.</summary>
    public const float GlideSeconds = 2f;

    private const int Chunk = 256;

    private readonly MusicTheme menu;
    private readonly MusicTheme arena;
    private readonly float[] menuTargets = new float[MenuTheme.LayerCount];
    private readonly float[] arenaTargets = new float[ArenaTheme.LayerCount];
    private readonly float[] gains = new float[ArenaTheme.LayerCount];

    private volatile int wanted;
    private volatile bool paused;
    private volatile bool ended;
    private volatile bool restart;
    private volatile int ducks;

    private MusicScene lastScene;
    private float lastClock;

    // The audio thread's own state.
    private MusicScene playing;
    private int place;
    private int index;
    private float presence;
    private int ducksSeen;
    private double duckAge = double.PositiveInfinity;

    public MusicMixer(MusicTheme menu, MusicTheme arena)
    {
        this.menu = menu;
        this.arena = arena;
        LayerGains.Menu(menuTargets);
        LayerGains.Arena(0, 0f, arenaTargets);
    }

    /// <summary>The piece now sounding (or fading), and how far into it, in seconds.</summary>
    public MusicScene Playing => playing;

    public double PositionSeconds => (((long)place * Theme(playing)?.PhraseSamples ?? 0) + index) / (double)Synth.SampleRate;

    /// <summary>The fade now: 0 silent, 1 full.</summary>
    public float Presence => presence;

    /// <summary>
    /// The music the game calls for now. A new scene, or a run clock that went back (a new run),
    /// lifts the silence after an ending, and the music starts from its top.
    /// </summary>
    public void SetMood(MusicMood mood)
    {
        if (ended && (mood.Scene != lastScene || mood.RunClock < lastClock - 1f))
        {
            // The piece starts again from its top, not from where the ending left it.
            restart = true;
            ended = false;
        }

        lastScene = mood.Scene;
        lastClock = mood.RunClock;
        LayerGains.Arena(mood.EnemiesAlive, mood.RunClock, arenaTargets);
        wanted = (int)mood.Scene;
    }

    /// <summary>Fades the music out and holds its place, or fades it back in.</summary>
    public void SetPaused(bool pause) => paused = pause;

    /// <summary>An ending's jingle starts: the music fades out and stays silent until the scene changes or a new run starts.</summary>
    public void End() => ended = true;

    /// <summary>A danger cue sounds: the music dips under it (see <see cref="Audio.Duck"/>).</summary>
    public void Duck() => ducks++;

    /// <summary>A cue started: the music dips under danger and stops for an ending's jingle.</summary>
    public void Heard(SoundCue cue)
    {
        if (CueVoices.IsDanger(cue))
        {
            Duck();
        }
        else if (cue is SoundCue.Death or SoundCue.Win)
        {
            End();
        }
    }

    /// <summary>Jumps to the mood's music at its gains with no fade, for rendering a state as it stands.</summary>
    public void Settle()
    {
        playing = (MusicScene)wanted;
        place = 0;
        index = 0;
        presence = playing == MusicScene.None || paused || ended ? 0f : 1f;
        Targets(playing).CopyTo(gains);
    }

    /// <summary>Writes the next samples of the music into <paramref name="output"/>.</summary>
    public void Render(Span<float> output)
    {
        for (var start = 0; start < output.Length; start += Chunk)
        {
            RenderChunk(output.Slice(start, Math.Min(Chunk, output.Length - start)));
        }
    }

    private void RenderChunk(Span<float> output)
    {
        var seconds = output.Length / (float)Synth.SampleRate;
        var scene = (MusicScene)wanted;
        var target = scene != MusicScene.None && scene == playing && !paused && !ended ? 1f : 0f;
        if (restart && presence <= 0f)
        {
            restart = false;
            place = 0;
            index = 0;
        }

        if (presence <= 0f && target <= 0f)
        {
            output.Clear();
            if (scene != playing)
            {
                playing = scene;
                place = 0;
                index = 0;
                Targets(playing).CopyTo(gains);
            }

            return;
        }

        if (ducks != ducksSeen)
        {
            ducksSeen = ducks;
            duckAge = 0;
        }

        var step = seconds / FadeSeconds;
        var fromPresence = presence;
        presence = target > presence ? Math.Min(target, presence + step) : Math.Max(target, presence - step);
        var fromDuck = Audio.Duck.GainAt(duckAge);
        duckAge += seconds;
        var toDuck = Audio.Duck.GainAt(duckAge);

        var theme = Theme(playing)!;
        var targets = Targets(playing);
        var layers = theme.Layers.Length;
        Span<float> from = stackalloc float[ArenaTheme.LayerCount];
        var glide = 1f - MathF.Exp(-seconds / GlideSeconds);
        for (var l = 0; l < layers; l++)
        {
            from[l] = gains[l];
            gains[l] += (targets[l] - gains[l]) * glide;
        }

        var inverse = 1f / output.Length;
        for (var i = 0; i < output.Length; i++)
        {
            var t = (i + 1) * inverse;
            var sum = 0f;
            for (var l = 0; l < layers; l++)
            {
                var gain = from[l] + ((gains[l] - from[l]) * t);
                if (gain > 0f)
                {
                    sum += gain * theme.Sample(l, place, index);
                }
            }

            var bus = (fromPresence + ((presence - fromPresence) * t)) * (fromDuck + ((toDuck - fromDuck) * t));
            output[i] = sum * bus;
            if (++index == theme.PhraseSamples)
            {
                index = 0;
                place = (place + 1) % theme.Order.Length;
            }
        }
    }

    private MusicTheme? Theme(MusicScene scene) => scene switch
    {
        MusicScene.Menu => menu,
        MusicScene.Arena => arena,
        _ => null,
    };

    private float[] Targets(MusicScene scene) => scene == MusicScene.Menu ? menuTargets : arenaTargets;
}
