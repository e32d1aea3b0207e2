using Swarmfall.Game.Core;

namespace Swarmfall.Game.Flow;

/// <summary>
/// The character the next run is played with, chosen in the main menu. Kept in memory for the
/// whole process, so it stays chosen from run to run; the preference store keeps only the keys the
/// game has always had, so a front end that wants the choice across program starts keeps it in its
/// own settings: set <see cref="Chosen"/> before the menu opens and watch <see cref="Changed"/>.
/// </summary>
public static class CharacterChoice
{
    private static readonly MenuChoice<CharType> Choice = new(CharType.mage);

    /// <summary>Raised with the new type when the choice changes.</summary>
    public static event Action<CharType>? Changed
    {
        add => Choice.Changed += value;
        remove => Choice.Changed -= value;
    }

    /// <summary>The chosen type; a value outside the three characters is taken as the mage.</summary>
    public static CharType Chosen
    {
        get => Choice.Chosen;
        set => Choice.Chosen = value;
    }

    /// <summary>The three characters, in the order the menu shows them.</summary>
    public static IReadOnlyList<CharType> All { get; } = [CharType.mage, CharType.warrior, CharType.archer];
}
