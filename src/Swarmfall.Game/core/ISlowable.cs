namespace Swarmfall.Game.Core;

/// <summary>Anything the frost field can slow.</summary>
public interface ISlowable
{
    /// <summary>Reduces the speed by <paramref name="percentage"/> percent for <paramref name="duration"/> seconds.</summary>
    void slow(int duration, int percentage);
}
