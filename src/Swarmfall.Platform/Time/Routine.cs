using Swarmfall.Platform.Scene;

namespace Swarmfall.Platform.Time;

/// <summary>A running timed routine; also its handle for stopping it.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    public Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IEnumerator<Wait> Body { get; }

    /// <summary>Bumped on every resume so stale queue entries are recognised and dropped.</summary>
    internal int Generation { get; set; }

    /// <summary>Marks a stopped routine running again; its old queue entries stay stale by generation.</summary>
    internal void Revive() => IsRunning = true;

    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        Owner.Routines?.Remove(this);
        Body.Dispose();
    }
}
