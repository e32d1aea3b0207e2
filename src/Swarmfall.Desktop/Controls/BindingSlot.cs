namespace Swarmfall.Desktop.Controls;

/// <summary>The three places an action can be bound: two keys and one pad button.</summary>
public enum BindingSlot
{
    Key,
    AlternateKey,
    Pad,
}
