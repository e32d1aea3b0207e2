using System.Numerics;
using Swarmfall.Game.Enemies;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;

namespace Swarmfall.Game.Weapons;

/// <summary>
/// Pale ice shells around the enemies the frost field has slowed, each for as long as its slow
/// lasts. Looks only: the shells are made with the scene and never touch the enemies themselves.
/// With every shell in use, a newly slowed enemy goes unmarked.
/// </summary>
public sealed class FrostMarks : Behaviour
{
    /// <summary>How much wider and taller than its enemy a shell is.</summary>
    public const float ShellMargin = 0.2f;

    /// <summary>The shells, inactive until used; scene data.</summary>
    public List<Entity> shells = [];

    private Entity?[] marked = [];
    private float[] until = [];

    /// <summary>Shows a shell around <paramref name="enemy"/> for <paramref name="seconds"/>, or lengthens the one it has.</summary>
    public void Mark(Entity enemy, float seconds)
    {
        var slot = SlotOf(enemy);
        if (slot < 0)
        {
            slot = SlotOf(null);
            if (slot < 0)
            {
                return;
            }

            marked[slot] = enemy;
            Fit(shells[slot], enemy);
            shells[slot].SetActive(true);
        }

        until[slot] = Clock.Time + seconds;
    }

    protected override void OnCreated()
    {
        marked = new Entity?[shells.Count];
        until = new float[shells.Count];
    }

    protected override void OnFrame()
    {
        var now = Clock.Time;
        for (var i = 0; i < marked.Length; i++)
        {
            var enemy = marked[i];
            if (enemy is null)
            {
                continue;
            }

            if (now >= until[i] || !enemy.IsActive || enemy.Get<Enemy>() is { isAlive: false })
            {
                marked[i] = null;
                shells[i].SetActive(false);
                continue;
            }

            shells[i].Position = enemy.Position;
        }
    }

    private int SlotOf(Entity? enemy)
    {
        for (var i = 0; i < marked.Length; i++)
        {
            if (marked[i] == enemy)
            {
                return i;
            }
        }

        return -1;
    }

    private static void Fit(Entity shell, Entity enemy)
    {
        shell.Position = enemy.Position;
        if (enemy.Get<CapsuleVolume>() is { } body)
        {
            var width = (body.Radius * 2f) + ShellMargin;
            shell.LocalScale = new Vector3(width, body.Height + ShellMargin, width);
        }
    }
}
