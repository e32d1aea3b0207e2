using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>
/// Every action's keys and pad button. A key or button serves one action at most, so a rebinding
/// that would give it a second is refused; Esc and F12 belong to the window and are never bound.
/// Immutable: a rebinding returns new bindings. Equal when every action is bound alike.
/// </summary>
public sealed class ControlBindings : IEquatable<ControlBindings>
{
    public static readonly int ActionCount = Enum.GetValues<ControlAction>().Length;

    private readonly ControlBinding[] bindings;

    private ControlBindings(ControlBinding[] bindings) => this.bindings = bindings;

    public static ControlBindings Defaults { get; } = new(
    [
        new(KeyboardKey.W, KeyboardKey.Up, GamepadButton.LeftFaceUp),
        new(KeyboardKey.S, KeyboardKey.Down, GamepadButton.LeftFaceDown),
        new(KeyboardKey.A, KeyboardKey.Left, GamepadButton.LeftFaceLeft),
        new(KeyboardKey.D, KeyboardKey.Right, GamepadButton.LeftFaceRight),
        new(KeyboardKey.Enter, KeyboardKey.Space, GamepadButton.RightFaceDown),
        new(KeyboardKey.Backspace, KeyboardKey.Null, GamepadButton.RightFaceRight),
        new(KeyboardKey.P, KeyboardKey.Null, GamepadButton.MiddleRight),
        new(KeyboardKey.Tab, KeyboardKey.Null, GamepadButton.RightFaceUp),
        new(KeyboardKey.One, KeyboardKey.Kp1, GamepadButton.Unknown),
        new(KeyboardKey.Two, KeyboardKey.Kp2, GamepadButton.Unknown),
        new(KeyboardKey.Three, KeyboardKey.Kp3, GamepadButton.Unknown),
        new(KeyboardKey.F1, KeyboardKey.Null, GamepadButton.MiddleLeft),
        new(KeyboardKey.F11, KeyboardKey.Null, GamepadButton.Unknown),
        new(KeyboardKey.F3, KeyboardKey.Null, GamepadButton.Unknown),
    ]);

    public ControlBinding this[ControlAction action] => bindings[(int)action];

    /// <summary>Bindings from one entry per action in <see cref="ControlAction"/> order; the reason they cannot stand, or null.</summary>
    public static ControlBindings? From(IReadOnlyList<ControlBinding> entries, out string? refusal)
    {
        if (entries.Count != ActionCount)
        {
            throw new ArgumentException($"Needs {ActionCount} entries, not {entries.Count}.", nameof(entries));
        }

        var result = new ControlBindings([.. entries.Select(entry => entry.Packed())]);
        refusal = result.FirstClash();
        return refusal is null ? result : null;
    }

    /// <summary>Why <paramref name="key"/> can never be bound, or null.</summary>
    public static string? ReservedKey(KeyboardKey key) => key switch
    {
        KeyboardKey.Null => "No key",
        KeyboardKey.Escape => "Esc always pauses and steps back; it",
        KeyboardKey.F12 => "F12 takes screenshots; it",
        _ => null,
    } is { } what ? $"{what} cannot be bound" : null;

    /// <summary>Why <paramref name="button"/> can never be bound, or null.</summary>
    public static string? ReservedPad(GamepadButton button) =>
        button is GamepadButton.Unknown or GamepadButton.Middle ? $"{ControlNames.Pad(button)} cannot be bound" : null;

    /// <summary>The action bound to <paramref name="key"/>, or null.</summary>
    public ControlAction? ActionOf(KeyboardKey key)
    {
        for (var i = 0; i < bindings.Length; i++)
        {
            if (bindings[i].Uses(key))
            {
                return (ControlAction)i;
            }
        }

        return null;
    }

    /// <summary>The action bound to <paramref name="button"/>, or null.</summary>
    public ControlAction? ActionOf(GamepadButton button)
    {
        for (var i = 0; i < bindings.Length; i++)
        {
            if (button != GamepadButton.Unknown && bindings[i].Pad == button)
            {
                return (ControlAction)i;
            }
        }

        return null;
    }

    /// <summary>
    /// Binds <paramref name="key"/> to one of the action's key slots. Refused (null, with the
    /// reason) when it is reserved or already serves an action; binding a slot to the key it has
    /// already changes nothing.
    /// </summary>
    public ControlBindings? WithKey(ControlAction action, BindingSlot slot, KeyboardKey key, out string? refusal)
    {
        var current = this[action];
        if (slot == BindingSlot.Pad)
        {
            throw new ArgumentException("A key goes in a key slot.", nameof(slot));
        }

        refusal = ReservedKey(key);
        if (refusal is null && current.KeyIn(slot) != key && ActionOf(key) is { } holder)
        {
            refusal = $"{ControlNames.Key(key)} is already bound to {ControlNames.Caption(holder)}";
        }

        if (refusal is not null)
        {
            return null;
        }

        var next = slot == BindingSlot.Key ? current with { Key = key } : current with { AlternateKey = key };
        return With(action, next.Packed());
    }

    /// <summary>Binds <paramref name="button"/> as the action's pad button, refused as <see cref="WithKey"/> is.</summary>
    public ControlBindings? WithPad(ControlAction action, GamepadButton button, out string? refusal)
    {
        var current = this[action];
        refusal = ReservedPad(button);
        if (refusal is null && current.Pad != button && ActionOf(button) is { } holder)
        {
            refusal = $"{ControlNames.Pad(button)} is already bound to {ControlNames.Caption(holder)}";
        }

        return refusal is null ? With(action, current with { Pad = button }) : null;
    }

    public bool Equals(ControlBindings? other) => other is not null && bindings.AsSpan().SequenceEqual(other.bindings);

    public override bool Equals(object? obj) => obj is ControlBindings other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var binding in bindings)
        {
            hash.Add(binding);
        }

        return hash.ToHashCode();
    }

    private ControlBindings With(ControlAction action, ControlBinding binding)
    {
        var next = (ControlBinding[])bindings.Clone();
        next[(int)action] = binding;
        return new ControlBindings(next);
    }

    /// <summary>The first key or button bound twice or reserved, described; null when there is none.</summary>
    private string? FirstClash()
    {
        for (var i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            foreach (var key in (ReadOnlySpan<KeyboardKey>)[b.Key, b.AlternateKey])
            {
                if (key == KeyboardKey.Null)
                {
                    continue;
                }

                if (ReservedKey(key) is { } reserved)
                {
                    return reserved;
                }

                if (ActionOf(key) is { } first && (int)first != i)
                {
                    return $"{ControlNames.Key(key)} is bound to both {ControlNames.Caption(first)} and {ControlNames.Caption((ControlAction)i)}";
                }

                if (b.Key == b.AlternateKey)
                {
                    return $"{ControlNames.Key(key)} is bound twice to {ControlNames.Caption((ControlAction)i)}";
                }
            }

            if (b.Pad == GamepadButton.Unknown)
            {
                continue;
            }

            if (ReservedPad(b.Pad) is { } reservedPad)
            {
                return reservedPad;
            }

            if (ActionOf(b.Pad) is { } firstPad && (int)firstPad != i)
            {
                return $"{ControlNames.Pad(b.Pad)} is bound to both {ControlNames.Caption(firstPad)} and {ControlNames.Caption((ControlAction)i)}";
            }
        }

        return null;
    }
}
