namespace Swarmfall.Game.Flow;

/// <summary>
/// The difficulty the next run is played at, chosen in the main menu beside the character. Kept in
/// memory for the process; a front end that keeps it across starts sets <see cref="Chosen"/> before
/// the menu opens and watches <see cref="Changed"/>.
/// </summary>
public static class DifficultyChoice
{
    private static readonly MenuChoice<Difficulty> Choice = new(Difficulty.Standard);

    /// <summary>Raised with the new difficulty when the choice changes.</summary>
    public static event Action<Difficulty>? Changed
    {
        add => Choice.Changed += value;
        remove => Choice.Changed -= value;
    }

    /// <summary>The chosen difficulty; a value outside the known ones is taken as Standard.</summary>
    public static Difficulty Chosen
    {
        get => Choice.Chosen;
        set => Choice.Chosen = value;
    }

    /// <summary>The other difficulty: what the menu's difficulty button switches to.</summary>
    public static Difficulty Next(Difficulty difficulty) => difficulty == Difficulty.Standard ? Difficulty.Gentle : Difficulty.Standard;
}
