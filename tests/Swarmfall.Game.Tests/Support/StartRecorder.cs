using System.Numerics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Tests.Support;

/// <summary>Notes when its hooks run and where its object stood when it started.</summary>
internal sealed class StartRecorder : Behaviour
{
    public bool CreatedAtLoad { get; private set; }

    public Vector3? PositionAtStart { get; private set; }

    protected override void OnCreated() => CreatedAtLoad = true;

    protected override void OnStarted() => PositionAtStart = Entity.Position;
}
