/*
 * Checks that the weapon registry agrees with the parts of the game that rely on it: the Weapon
 * enum, the damage totals, the run-start reset and the arena's cards. The tests walk the registry
 * itself, so a new entry is covered without a change here. Damage values and totals are shared by
 * the process, which is why the totals are cleared before and after use.
 */
using Swarmfall.Game.Augments;
using Swarmfall.Game.Core;
using Swarmfall.Game.Scenes;
using Swarmfall.Game.Tests.Menu;
using Swarmfall.Platform;
using Swarmfall.Platform.Diagnostics;
using Swarmfall.Platform.Hosting;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.Storage;

namespace Swarmfall.Game.Tests.Core;

public class WeaponRegistryTests
{
    [Fact]
    public void EveryWeaponHasOneEntryInLedgerOrderAndEachTotalsApart()
    {
        Assert.Equal(Enum.GetValues<Weapon>(), WeaponRegistry.All.Select(w => w.Id));

        DamageDealt.Clear();
        foreach (var weapon in WeaponRegistry.All)
        {
            // The amounts differ by weapon, so a hit booked to the wrong one shows up; the 1 keeps
            // a weapon with id 0 from recording nothing.
            DamageDealt.Record(weapon.Id, 1 + (int)weapon.Id);
        }

        Assert.All(WeaponRegistry.All, w => Assert.Equal(1 + (int)w.Id, DamageDealt.Of(w.Id)));
        Assert.Equal(WeaponRegistry.All.Sum(w => 1L + (int)w.Id), DamageDealt.Total);
        DamageDealt.Clear();
    }

    [Fact]
    public void TheRunStartResetPutsEveryWeaponsBaseDamageBack()
    {
        foreach (var weapon in WeaponRegistry.All)
        {
            // A weapon the reset missed would still read -7.
            weapon.SetDamage(-7);
        }

        RunStartReset.Apply(CharType.mage, PreferenceStore.InMemory(), new DevLog());

        Assert.All(WeaponRegistry.All, w => Assert.Equal(w.BaseDamage, w.ReadDamage()));
    }

    [Fact]
    public void TheArenaOffersACardOfEveryWeaponWithItsLook()
    {
        var engine = new Engine(new EngineOptions { Scenes = GameScenes.Create(), Preferences = PreferenceStore.InMemory() });
        engine.Boot(GameScenes.LaunchIndex);
        Assert.True(MenuRoute.ToArena(new HeadlessHost(engine, 1f / 60f)));
        var cards = engine.World!.FindComponent<AugmentChooser>()!.everyAugment;

        Assert.All(WeaponRegistry.All, weapon =>
        {
            // Compares the exact type, so a card derived from the weapon's card does not count as
            // a match.
            var card = Assert.Single(cards, c => c.Get<AugmentCard>()!.GetType() == weapon.Card);
            // The piercing card takes its icon from RaysCardLooks and not from its registry entry.
            Assert.Equal(weapon.Card == typeof(AAPiercing) ? RaysCardLooks.Piercing.Icon : weapon.Look.Icon, card.Require<AugmentButton>().icon);
        });
    }
}
