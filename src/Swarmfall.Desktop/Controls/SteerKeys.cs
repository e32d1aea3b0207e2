using Raylib_cs;

namespace Swarmfall.Desktop.Controls;

/// <summary>The steering keys in words for the menu's hint: "WASD, the arrows" as the game comes.</summary>
public static class SteerKeys
{
    private static readonly ControlAction[] Order = [ControlAction.MoveUp, ControlAction.MoveLeft, ControlAction.MoveDown, ControlAction.MoveRight];
    private static readonly KeyboardKey[] Arrows = [KeyboardKey.Up, KeyboardKey.Left, KeyboardKey.Down, KeyboardKey.Right];

    /// <summary>Each key column that steers, up, left, down and right; "" when no key steers.</summary>
    public static string Of(ControlBindings bindings)
    {
        var columns = new List<string>(2);
        foreach (var slot in new[] { BindingSlot.Key, BindingSlot.AlternateKey })
        {
            var keys = Order.Select(action => bindings[action].KeyIn(slot)).Where(key => key != KeyboardKey.Null).ToArray();
            if (keys.Length > 0)
            {
                columns.Add(Words(keys));
            }
        }

        return string.Join(", ", columns.Distinct());
    }

    private static string Words(KeyboardKey[] keys)
    {
        if (keys.SequenceEqual(Arrows))
        {
            return "the arrows";
        }

        var names = keys.Select(ControlNames.Key).ToArray();
        return names.All(name => name.Length == 1) ? string.Concat(names) : string.Join("/", names);
    }
}
