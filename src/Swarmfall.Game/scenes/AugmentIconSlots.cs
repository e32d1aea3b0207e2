using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The chosen cards' icons down the left edge, shown all run: weapon cards in the outer column,
/// passive cards in the inner one, five each, filled from the top. The outer column keeps the
/// HUD's margin from the edge, and the rows leave room under each weapon icon for its level.
/// </summary>
public static class AugmentIconSlots
{
    public const int SlotsPerKind = 5;
    public const float SlotSize = 72f;

    /// <summary>Canvas units from one row's centre to the next: an icon, its level label and a gap.</summary>
    public const float RowStep = 108f;

    /// <summary>The centre of the outer column, its icons <see cref="ArenaHud.EdgeMargin"/> and a little more from the edge.</summary>
    public const float OuterColumnX = (-Canvas.Width / 2f) + ArenaHud.EdgeMargin + 4f + (SlotSize / 2f);

    public static readonly Rgba EmptySlot = new(0.12f, 0.13f, 0.17f, 0.6f);

    public static (List<ImageWidget> Active, List<ImageWidget> Passive) Build(Entity root)
    {
        var active = Column(root, "Active Icon", OuterColumnX);
        var passive = Column(root, "Passive Icon", OuterColumnX + 85f);
        return (active, passive);
    }

    private static List<ImageWidget> Column(Entity root, string name, float x)
    {
        var slots = new List<ImageWidget>(SlotsPerKind);
        for (var i = 0; i < SlotsPerKind; i++)
        {
            slots.Add(root.CreateChild(name + " " + i).Add(new ImageWidget
            {
                AnchoredPosition = new Vector2(x, 360f - (i * RowStep)),
                Size = new Vector2(SlotSize, SlotSize),
                Color = EmptySlot,
            }));
        }

        return slots;
    }
}
