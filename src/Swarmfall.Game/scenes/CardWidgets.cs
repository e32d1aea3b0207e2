using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// One card of the chooser: a button 520 × 640 panel units with, top to bottom, the title, the
/// level label, the icon and the text; its record of being chosen, its card component and its
/// press. Cards start hidden.
/// </summary>
public static class CardWidgets
{
    public static readonly Vector2 CardSize = new(520f, 640f);
    public static readonly Rgba ActiveBackground = Rgba.FromBytes(52, 42, 78);
    public static readonly Rgba PassiveBackground = Rgba.FromBytes(34, 54, 66);
    public static readonly Rgba LevelColor = Rgba.FromBytes(255, 214, 90);

    // Bands from the card's top edge (+320) down, each clear of the next: title 293 to 233,
    // level 228 to 186, icon 170 to -30, text -30 to -300.
    public static readonly Vector2 TitleAt = new(0f, 263f);
    public static readonly Vector2 LevelAt = new(0f, 207f);
    public static readonly Vector2 IconAt = new(0f, 70f);
    public static readonly Vector2 IconSize = new(200f, 200f);
    public static readonly Vector2 ExplanationAt = new(0f, -165f);

    public static Entity Build(Entity chooser, AugmentCard card, CardLook look, Behaviour? weapon = null)
    {
        var isActive = card is ActiveAugmentCard;
        var entity = chooser.CreateChild("Card " + look.Name);
        entity.Add(new Button { Size = CardSize, Color = isActive ? ActiveBackground : PassiveBackground });
        entity.Add(new AugmentButton { icon = look.Icon, iconTint = look.Tint, isActive = isActive });

        entity.CreateChild("Title").Add(new Label
        {
            Text = look.Title,
            FontSize = 50f,
            AnchoredPosition = TitleAt,
            Size = new Vector2(490f, 60f),
            Color = Rgba.White,
        });
        card.lvText = entity.CreateChild("Level").Add(new Label
        {
            FontSize = 38f,
            AnchoredPosition = LevelAt,
            Size = new Vector2(480f, 42f),
            Color = LevelColor,
        });
        entity.CreateChild("Icon").Add(new ImageWidget
        {
            Icon = look.Icon,
            Color = look.Tint,
            AnchoredPosition = IconAt,
            Size = IconSize,
        });
        // The card's own text from the start, so what draws it is laid out for it as the arena
        // loads; the card writes it again as it first shows.
        card.explanation = entity.CreateChild("Explanation").Add(new Label
        {
            Text = card.Description,
            FontSize = 38f,
            AnchoredPosition = ExplanationAt,
            Size = new Vector2(490f, 270f),
            Color = Rgba.White,
        });
        entity.Add(card);
        entity.Add(new CardPress { weapon = weapon });
        entity.SetActive(false);
        return entity;
    }
}
