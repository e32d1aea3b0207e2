using Swarmfall.Platform.Input;

namespace Swarmfall.Platform.Hosting;

/// <summary>
/// Drives an engine with no window: a chosen frame duration and scripted input. Time advances by
/// frames, never by the wall clock.
/// </summary>
public sealed class HeadlessHost(Engine engine, float frameSeconds = 1f / 60f)
{
    public Engine Engine { get; } = engine;

    public float FrameSeconds { get; set; } = frameSeconds;

    /// <summary>Input for each frame, by frame number since the host started; none by default.</summary>
    public Func<long, InputFrame>? Script { get; set; }

    public long FramesRun { get; private set; }

    /// <summary>Input held for every frame until changed; used when there is no script.</summary>
    public InputFrame Held { get; set; }

    public void RunFrame() => RunFrame(Script?.Invoke(FramesRun) ?? Held);

    public void RunFrame(in InputFrame input)
    {
        Engine.RunFrame(FrameSeconds, input);
        FramesRun++;
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="realSeconds"/> of real time have passed.</summary>
    public void RunSeconds(float realSeconds) => RunFrames((int)MathF.Ceiling((realSeconds / FrameSeconds) - 1e-4f));

    /// <summary>Runs frames until the condition holds; false if <paramref name="maxFrames"/> ran out first.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame();
        }

        return condition();
    }
}
