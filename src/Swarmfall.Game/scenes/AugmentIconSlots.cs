using System.Numerics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The chosen cards' icons down the left edge, shown all run: weapon cards in the outer column,
/// passive cards in the inner one, five each, filled from the top. A level-up offers five weapons
/// at most, but a run handed every weapon owns all ten: their slots past the fifth stand in a third
/// column, beyond the passive one, each shown only once it holds an icon. The outer column keeps
/// the HUD's margin from the edge, and the rows leave room under each weapon icon for its level.
/// </summary>
public static class AugmentIconSlots
{
    public const int SlotsPerKind = 5;

    /// <summary>A slot for every weapon card of the arena.</summary>
    public const int WeaponSlots = 2 * SlotsPerKind;
    public const float SlotSize = 72f;

    /// <summary>Canvas units from one row's centre to the next: an icon, its level label and a gap.</summary>
    public const float RowStep = 108f;

    /// <summary>The centre of the outer column, its icons <see cref="ArenaHud.EdgeMargin"/> and a little more from the edge.</summary>
    public const float OuterColumnX = (-Canvas.Width / 2f) + ArenaHud.EdgeMargin + 4f + (SlotSize / 2f);

    public static readonly Rgba EmptySlot = new(0.12f, 0.13f, 0.17f, 0.6f);

    /// <summary>Canvas units from the outer column's centre to the inner one's.</summary>
    public const float ColumnStep = 85f;

    private const float TopRowY = 360f;

    // Room under the last row for its level label.
    private const float LabelRoom = 30f;

    public static (List<ImageWidget> Active, List<ImageWidget> Passive) Build(Entity root)
    {
        // One invisible frame round both columns, so the UI scale grows the grid as one piece about
        // the top-left corner, with the health bar and the kill count above it, instead of each
        // slot about a point of its own, which would overlap them.
        var top = TopRowY + (SlotSize / 2f);
        var bottom = TopRowY - ((SlotsPerKind - 1) * RowStep) - (SlotSize / 2f) - LabelRoom;
        var frame = new Vector2(OuterColumnX + ColumnStep, (top + bottom) / 2f);
        var grid = root.CreateChild("Icon Slots").Add(new ImageWidget
        {
            AnchoredPosition = frame,
            Size = new Vector2((2f * ColumnStep) + SlotSize, top - bottom),
            Color = new Rgba(0f, 0f, 0f, 0f),
            ScaleAnchor = new Vector2(-1f, 1f),
        });
        var active = new List<ImageWidget>(WeaponSlots);
        var passive = new List<ImageWidget>(SlotsPerKind);
        Column(active, grid.Entity, "Active Icon", 0, new Vector2(OuterColumnX, TopRowY) - frame, shownEmpty: true);
        Column(passive, grid.Entity, "Passive Icon", 0, new Vector2(OuterColumnX + ColumnStep, TopRowY) - frame, shownEmpty: true);
        Column(active, grid.Entity, "Active Icon", SlotsPerKind, new Vector2(OuterColumnX + (2f * ColumnStep), TopRowY) - frame, shownEmpty: false);
        return (active, passive);
    }

    private static void Column(List<ImageWidget> slots, Entity grid, string name, int firstIndex, Vector2 first, bool shownEmpty)
    {
        for (var i = 0; i < SlotsPerKind; i++)
        {
            var slot = grid.CreateChild(name + " " + (firstIndex + i));
            slots.Add(slot.Add(new ImageWidget
            {
                AnchoredPosition = first - new Vector2(0f, i * RowStep),
                Size = new Vector2(SlotSize, SlotSize),
                Color = EmptySlot,
            }));
            slot.SetActive(shownEmpty);
        }
    }
}
