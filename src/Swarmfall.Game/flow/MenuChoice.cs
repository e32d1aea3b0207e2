namespace Swarmfall.Game.Flow;

/// <summary>
/// One of the main menu's choices, kept in memory for the process: a value outside the enumeration
/// is taken as the fallback, and each change is told to <see cref="Changed"/>.
/// </summary>
public sealed class MenuChoice<T>
    where T : struct, Enum
{
    private readonly T fallback;
    private T chosen;

    public MenuChoice(T fallback) => chosen = this.fallback = fallback;

    /// <summary>Raised with the new value when the choice changes.</summary>
    public event Action<T>? Changed;

    public T Chosen
    {
        get => chosen;
        set
        {
            var next = Enum.IsDefined(value) ? value : fallback;
            if (EqualityComparer<T>.Default.Equals(next, chosen))
            {
                return;
            }

            chosen = next;
            Changed?.Invoke(next);
        }
    }
}
