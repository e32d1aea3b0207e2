using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>One action's keys and pad button; <see cref="KeyboardKey.Null"/> and <see cref="GamepadButton.Unknown"/> are unbound.</summary>
public readonly record struct ControlBinding(KeyboardKey Key, KeyboardKey AlternateKey, GamepadButton Pad)
{
    public bool Uses(KeyboardKey key) => key != KeyboardKey.Null && (Key == key || AlternateKey == key);

    public KeyboardKey KeyIn(BindingSlot slot) => slot == BindingSlot.AlternateKey ? AlternateKey : Key;

    /// <summary>The keys packed to the front, so an alternate key never stands alone.</summary>
    public ControlBinding Packed() => Key == KeyboardKey.Null ? this with { Key = AlternateKey, AlternateKey = KeyboardKey.Null } : this;
}
