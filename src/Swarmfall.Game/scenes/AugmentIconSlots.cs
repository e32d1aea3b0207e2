using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The chosen cards' icons down the left edge, shown all run: weapon cards in the outer column,
/// passive cards in the inner one, five each, filled from the top.
/// </summary>
public static class AugmentIconSlots
{
    public const int SlotsPerKind = 5;
    public const float SlotSize = 72f;
    public static readonly Rgba EmptySlot = new(0.12f, 0.13f, 0.17f, 0.6f);

    public static (List<ImageWidget> Active, List<ImageWidget> Passive) Build(Entity root)
    {
        var active = Column(root, "Active Icon", -900f);
        var passive = Column(root, "Passive Icon", -815f);
        return (active, passive);
    }

    private static List<ImageWidget> Column(Entity root, string name, float x)
    {
        var slots = new List<ImageWidget>(SlotsPerKind);
        for (var i = 0; i < SlotsPerKind; i++)
        {
            slots.Add(root.CreateChild(name + " " + i).Add(new ImageWidget
            {
                AnchoredPosition = new Vector2(x, 360f - (i * 85f)),
                Size = new Vector2(SlotSize, SlotSize),
                Color = EmptySlot,
            }));
        }

        return slots;
    }
}
