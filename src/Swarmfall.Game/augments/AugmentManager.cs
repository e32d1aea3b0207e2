using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Weapons;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Augments;

/// <summary>
/// A developer panel beside the level-up path: three numbered buttons from the "AugmentButton"
/// pool, each switching one weapon on by number. The game never opens it: it switches itself off
/// right after the scene loads, and only <see cref="Open"/> (a developer key) shows it.
/// </summary>
public sealed class AugmentManager : Behaviour
{
    public const string ButtonPoolTag = "AugmentButton";
    public const int WeaponNumbers = 8;

    /// <summary>Where the three buttons sit in the panel, left to right.</summary>
    private static readonly float[] ButtonPlaces = [-300f, 0f, 300f];

    /// <summary>Height of the buttons: low on the screen, clear of the player in the middle.</summary>
    public const float ButtonsY = -380f;

    // Weapons 0 to 4 are switched on as components; typed by their base until their launchers exist.
    public Behaviour? multiArrow;
    public Behaviour? nova;
    public Behaviour? freezingArrow;
    public Behaviour? piercingArrow;
    public Behaviour? bombeliArrow;
    public TorusAttack? torus;
    public ClosestProjectile? closestShooter;

    /// <summary>Weapon 7, switched on by making its object active.</summary>
    public Entity? constantDPS;

    /// <summary>One flag per weapon number: true means the number may be offered.</summary>
    public List<bool> availableAugments = [];

    /// <summary>The weapon numbers recorded by the openings, in recording order; never emptied.</summary>
    public int[] availableIndex = new int[WeaponNumbers];

    public int currentIndex;

    /// <summary>The buttons shown by the current opening.</summary>
    public List<Entity> buttons = [];

    /// <summary>Shows the panel (the developer key).</summary>
    public void Open() => Enabled = true;

    public void SwitchOff() => Enabled = false;

    public void EnableComponent(int augments)
    {
        switch (augments)
        {
            case 0: SwitchOn(multiArrow); break;
            case 1: SwitchOn(nova); break;
            case 2: SwitchOn(freezingArrow); break;
            case 3: SwitchOn(piercingArrow); break;
            case 4: SwitchOn(bombeliArrow); break;
            case 5: SwitchOn(torus); break;
            case 6: SwitchOn(closestShooter); break;
            case 7: constantDPS?.SetActive(true); break;
        }
    }

    protected override void OnEnabled()
    {
        Engine.Log.Write(NumberText.Of(availableAugments.Count));
        for (var i = 0; i < availableAugments.Count; i++)
        {
            if (!availableAugments[i])
            {
                continue;
            }

            if (currentIndex >= availableIndex.Length)
            {
                // The table is full: this opening shows no buttons.
                return;
            }

            availableIndex[currentIndex++] = i;
        }

        foreach (var x in ButtonPlaces)
        {
            ShowButton(x);
        }
    }

    /// <summary>Every flag becomes true and the panel closes before it is ever drawn.</summary>
    protected override void OnStarted()
    {
        for (var i = 0; i < availableAugments.Count; i++)
        {
            availableAugments[i] = true;
        }

        SwitchOff();
    }

    protected override void OnDisabled()
    {
        foreach (var button in buttons)
        {
            button.SetActive(false);
        }

        buttons.Clear();
    }

    private void ShowButton(float x)
    {
        var copy = Pools.Instance?.SpawnFromPool(ButtonPoolTag, Vector3.Zero, Quaternion.Identity);
        if (copy is null)
        {
            return;
        }

        buttons.Add(copy);
        var slot = Engine.Random.Range(0, availableIndex.Length);
        var weaponNumber = availableIndex[slot];

        // The handlers stay on the pooled copy: a copy used by several openings runs them all.
        if (copy.Get<Button>() is { } button)
        {
            button.AnchoredPosition = new Vector2(x, ButtonsY);
            button.Pressed += () => EnableComponent(weaponNumber);
            button.Pressed += SwitchOff;
        }

        if (copy.GetInChildren<Label>() is { } label)
        {
            label.Text = NumberText.Of(slot);
        }
    }

    private static void SwitchOn(Behaviour? weapon)
    {
        if (weapon is not null)
        {
            weapon.Enabled = true;
        }
    }
}
