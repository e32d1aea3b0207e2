/*
 * Builds the character chooser as one group of UI entities and leaves its behaviour to the
 * CharacterPicker it returns. Build lays down the heading, then the outline, then one card for
 * each entry of CharacterChoice.All, handing the outline and every card's button to the picker.
 * Card takes colours, name and description from CharacterLooks and the weapon's name from
 * SignatureWeapons, while Figure draws the character from flat rectangles. Creation order matters
 * throughout, because later siblings draw over earlier ones.
 */
using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The main menu's three character cards, side by side: each a button in the character's colours
/// with a small figure, its name and a line about it, and under it the weapon it starts with; a gold
/// outline sits behind the chosen one.
/// </summary>
public static class CharacterCards
{
    public const string CardsName = "Character Cards";

    public static readonly Vector2 CardSize = new(250f, 330f);
    /// <summary>
    /// Distance between card centres, not the gap: cards 250 wide leave 30 between them, of which
    /// the chosen card's outline takes 9.
    /// </summary>
    public const float Spacing = 280f;

    private static readonly Rgba Backdrop = Rgba.FromBytes(16, 20, 32);
    private static readonly Rgba Wood = Rgba.FromBytes(140, 92, 48);
    private static readonly Rgba Bronze = Rgba.FromBytes(196, 150, 70);
    private static readonly Rgba Orb = Rgba.FromBytes(120, 230, 255);
    private static readonly Rgba Caption = Rgba.FromBytes(200, 206, 220);

    /// <summary>The cards centred at <paramref name="at"/>, with the picker that works them.</summary>
    public static CharacterPicker Build(Entity menu, Vector2 at)
    {
        var group = menu.CreateChild(CardsName);
        Label(group, "Heading", "Choose your character", 44f, at + new Vector2(0f, 225f), new Vector2(840f, 58f), Rgba.White);

        // Made before the cards, so it draws behind them and shows as a rim round the chosen one.
        var frame = group.CreateChild("Chosen Outline").Add(new Button
        {
            Size = CardSize + new Vector2(18f, 18f),
            Color = ArenaHud.Gold,
            BlocksPresses = false,
        });

        // The picker's list is filled in the order of CharacterChoice.All, so a card's index there
        // is also its character's index.
        var picker = group.Add(new CharacterPicker { frame = frame });
        var all = CharacterChoice.All;
        for (var i = 0; i < all.Count; i++)
        {
            // Centres the row on at for any number of cards: with three, i - 1 gives x offsets of
            // -280, 0 and 280; with two they would be -140 and 140.
            var centre = at + new Vector2((i - ((all.Count - 1) / 2f)) * Spacing, 0f);
            picker.cards.Add(Card(group, all[i], centre));
        }

        // The outline and the cards share a parent, so the position can be copied as it is. This
        // needs at least one card; an empty character list would throw here.
        frame.AnchoredPosition = picker.cards[0].AnchoredPosition;
        return picker;
    }

    private static Button Card(Entity group, CharType type, Vector2 at)
    {
        var entity = group.CreateChild(CharacterLooks.NameOf(type) + " Card");
        var main = CharacterLooks.ColorOf(type);
        // Only about a third of the character's colour goes into the background, which keeps it
        // dark enough for the white name and the figure in the full colour.
        var button = entity.Add(new Button { AnchoredPosition = at, Size = CardSize, Color = Mix(Backdrop, main, 0.32f) });
        Figure(entity.CreateChild("Figure"), type);
        Label(entity, "Name", CharacterLooks.NameOf(type), 44f, new Vector2(0f, -78f), new Vector2(230f, 56f), Rgba.White);
        Label(entity, "Line", CharacterLooks.DescriptionOf(type), 24f, new Vector2(0f, -128f), new Vector2(224f, 62f), Caption);
        // Positions are relative to the card's centre, whose lower edge is at -165. This box spans
        // -176 to -248, so it hangs below both card and outline, and its width of 270 stays within
        // the 280 spacing.
        Label(entity, "Weapon", "Starts with<br>" + SignatureWeapons.NameFor(type), 26f, new Vector2(0f, -212f), new Vector2(270f, 72f), ArenaHud.Gold);
        return button;
    }

    /// <summary>A small front view of the character from blocks, its feet 20 below the card's middle.</summary>
    private static void Figure(Entity figure, CharType type)
    {
        // Shared by all figures: a body from -15 to 95 and a face strip from 73 to 87. Headgear
        // and gear follow so that they draw on top; they should stay below the card's top edge at
        // 165 and above the name, which starts at -50.
        var main = CharacterLooks.ColorOf(type);
        var head = CharacterLooks.HeadColorOf(type);
        Block(figure, new Vector2(0f, 40f), new Vector2(64f, 110f), main);
        Block(figure, new Vector2(0f, 80f), new Vector2(40f, 14f), Rgba.FromBytes(236, 200, 160));
        switch (type)
        {
            case CharType.warrior:
                Block(figure, new Vector2(0f, 110f), new Vector2(74f, 40f), head);
                Block(figure, new Vector2(0f, 138f), new Vector2(12f, 22f), main);
                Block(figure, new Vector2(-50f, 30f), new Vector2(40f, 64f), Bronze);
                Block(figure, new Vector2(50f, 48f), new Vector2(8f, 96f), CharacterLooks.Steel);
                Block(figure, new Vector2(50f, 8f), new Vector2(26f, 6f), Bronze);
                break;
            case CharType.archer:
                Block(figure, new Vector2(0f, 110f), new Vector2(80f, 46f), head);
                Block(figure, new Vector2(0f, 138f), new Vector2(34f, 14f), head);
                Block(figure, new Vector2(-44f, 58f), new Vector2(16f, 70f), Wood);
                Block(figure, new Vector2(-44f, 98f), new Vector2(10f, 12f), Rgba.White);
                Block(figure, new Vector2(50f, 44f), new Vector2(8f, 110f), Wood);
                Block(figure, new Vector2(44f, 44f), new Vector2(2f, 104f), Rgba.White);
                break;
            // Any type other than warrior and archer gets this hat and staff, so a new character
            // needs its own case to look different.
            default:
                Block(figure, new Vector2(0f, 96f), new Vector2(100f, 10f), head);
                Block(figure, new Vector2(0f, 112f), new Vector2(58f, 22f), head);
                // The band has to follow the block before it, whose lowest 6 units (101 to 107) it
                // covers. The hat's tiers meet edge to edge at 101, 123 and 141, so moving one
                // opens a gap.
                Block(figure, new Vector2(0f, 104f), new Vector2(58f, 6f), ArenaHud.Gold);
                Block(figure, new Vector2(0f, 132f), new Vector2(38f, 18f), head);
                Block(figure, new Vector2(0f, 148f), new Vector2(18f, 14f), head);
                Block(figure, new Vector2(48f, 44f), new Vector2(8f, 120f), Wood);
                Block(figure, new Vector2(48f, 110f), new Vector2(20f, 20f), Orb);
                break;
        }
    }

    private static void Block(Entity figure, Vector2 at, Vector2 size, Rgba color) =>
        figure.CreateChild("Block").Add(new ImageWidget { AnchoredPosition = at, Size = size, Color = color });

    private static Label Label(Entity parent, string name, string text, float size, Vector2 at, Vector2 box, Rgba color) =>
        parent.CreateChild(name).Add(new Label { Text = text, FontSize = size, AnchoredPosition = at, Size = box, Color = color });

    /// <summary>
    /// Blends each channel linearly: share 0 gives from, 1 gives to, and a red of 16 mixed 0.32
    /// towards 116 gives 48. Neither colour's alpha is carried over, and share is not clamped.
    /// </summary>
    private static Rgba Mix(Rgba from, Rgba to, float share) => new(
        from.R + ((to.R - from.R) * share),
        from.G + ((to.G - from.G) * share),
        from.B + ((to.B - from.B) * share));
}
