using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Core;

/// <summary>
/// The floating number of a hit: it rises, slows and falls back, swells then shrinks, and fades
/// out in just under a second of scaled time, then returns to its pool.
/// </summary>
public sealed class DamagePopUp : Behaviour
{
    public const string PoolTag = "Damage";
    public const float DISAPPEAR_TIMER_MAX = 1.0f;
    public const float CriticalSize = 7f;
    public const float NormalSize = 5f;

    /// <summary>Drawing order shared by all pop-ups: a later one draws over an earlier one. Never reset.</summary>
    public static int sortingOrder;

    /// <summary>Tilted 45° about the world x axis, towards the camera above.</summary>
    public static readonly Quaternion Tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 4f);

    public float disapperTimer = DISAPPEAR_TIMER_MAX;
    public Rgba textColor;
    public float disappearSpeed = 1.0f;
    public Vector3 moveVector;

    private WorldText? textMesh;

    // The receiver whose later hits may still add to this figure, from when, and its total so far.
    private DamageFigures? owner;
    private float shownAt;
    private int total;

    public WorldText? TextMesh => textMesh;

    /// <summary>Shows one pop-up one unit above <paramref name="position"/>; null when there is no pop-up pool.</summary>
    public static DamagePopUp? Create(Vector3 position, int damageAmount, bool isCritical)
    {
        var copy = Pools.Instance?.SpawnFromPool(PoolTag, position + Vector3.UnitY, Tilt);
        var popUp = copy?.Get<DamagePopUp>();
        popUp?.Setup(damageAmount, isCritical);
        return popUp;
    }

    /// <summary>Prepares a pop-up just taken from the pool. Its timer is left as it was.</summary>
    public void Setup(int damageAmount, bool isCriticalHit)
    {
        Entity.LocalScale = Vector3.One;
        textColor = isCriticalHit ? new Rgba(1f, 0f, 0f, 1f) : new Rgba(1f, 1f, 1f, 1f);
        moveVector = new Vector3(0f, 5f, 0f);
        owner = null;
        total = damageAmount;
        sortingOrder++;
        if (textMesh is null)
        {
            return;
        }

        textMesh.Text = NumberText.Of(damageAmount);
        textMesh.Size = isCriticalHit ? CriticalSize : NormalSize;
        textMesh.Color = textColor;
        textMesh.SortingOrder = sortingOrder;
    }

    /// <summary>Marks a figure just set up as the one <paramref name="figures"/> adds its next hits to.</summary>
    public void Claim(DamageFigures figures, float now)
    {
        owner = figures;
        shownAt = now;
    }

    /// <summary>
    /// Adds a hit to the figure if it is still on screen, still <paramref name="figures"/>' own
    /// (the pool hands copies out again) and shown since <paramref name="since"/>; the total stays
    /// within the numbers whose texts are made up front.
    /// </summary>
    public bool TryJoin(DamageFigures figures, int damage, float since)
    {
        if (owner != figures || !Entity.IsActive || shownAt < since || damage < 0 || total + (long)damage >= NumberText.CachedBelow)
        {
            return false;
        }

        total += damage;
        if (textMesh is not null)
        {
            textMesh.Text = NumberText.Of(total);
        }

        return true;
    }

    protected override void OnCreated() => textMesh = Entity.Get<WorldText>();

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        Entity.Position += moveVector * dt;
        moveVector -= new Vector3(0f, 15f, 0f) * dt;
        disapperTimer -= dt;
        Entity.LocalScale += (disapperTimer > DISAPPEAR_TIMER_MAX * 0.5f ? Vector3.One : -Vector3.One) * dt;

        if (disapperTimer > 0f)
        {
            textColor = textColor with { A = textColor.A - (disappearSpeed * dt) };
            Apply();
            if (textColor.A > 0.01f)
            {
                return;
            }
        }

        textColor = textColor with { A = 1f };
        Apply();
        disapperTimer = DISAPPEAR_TIMER_MAX;
        Entity.SetActive(false);
    }

    private void Apply()
    {
        if (textMesh is not null)
        {
            textMesh.Color = textColor;
        }
    }
}
