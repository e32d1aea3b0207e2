namespace Swarmfall.Platform.Effects;

/// <summary>A timed clip: a length in scaled seconds and the events it calls, in time order.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length, IEnumerable<AnimationEvent>? events = null, bool loops = false)
    {
        if (!float.IsFinite(length) || length < 0f || (loops && length <= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a finite time, and a looping clip longer than zero.");
        }

        var sorted = new List<AnimationEvent>(events ?? []);
        foreach (var e in sorted)
        {
            if (!(e.Time >= 0f && e.Time <= length))
            {
                throw new ArgumentOutOfRangeException(nameof(events), e.Time, $"Event '{e.MethodName}' lies outside clip '{name}'.");
            }
        }

        // Stable, so events at the same moment keep the order they were given in.
        Events = [.. sorted.OrderBy(e => e.Time)];
        Name = name;
        Length = length;
        Loops = loops;
    }

    public string Name { get; }

    /// <summary>Length in scaled seconds.</summary>
    public float Length { get; }

    /// <summary>A looping clip starts over at its end, calling its events again, until stopped or replaced.</summary>
    public bool Loops { get; }

    public IReadOnlyList<AnimationEvent> Events { get; }
}
