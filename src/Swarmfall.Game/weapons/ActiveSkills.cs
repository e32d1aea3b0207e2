namespace Swarmfall.Game.Weapons;

/// <summary>A launcher that can be told to fire one shot now.</summary>
public interface ActiveSkills
{
    void Activate();
}
