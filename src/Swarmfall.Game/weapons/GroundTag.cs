namespace Swarmfall.Game.Weapons;

/// <summary>The floor's tag: what ends the falling weapons' flights.</summary>
public static class GroundTag
{
    public const string Value = "Ground";
}
