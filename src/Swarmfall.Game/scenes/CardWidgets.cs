using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// One card of the chooser: a button 520 × 640 panel units with the icon, the level label and the
/// text, its record of being chosen, its card component and its press. Cards start hidden.
/// </summary>
public static class CardWidgets
{
    public static readonly Vector2 CardSize = new(520f, 640f);
    public static readonly Rgba ActiveBackground = Rgba.FromBytes(52, 42, 78);
    public static readonly Rgba PassiveBackground = Rgba.FromBytes(34, 54, 66);

    public static Entity Build(Entity chooser, AugmentCard card, CardLook look, Behaviour? weapon = null)
    {
        var isActive = card is ActiveAugmentCard;
        var entity = chooser.CreateChild("Card " + look.Name);
        entity.Add(new Button { Size = CardSize, Color = isActive ? ActiveBackground : PassiveBackground });
        entity.Add(new AugmentButton { icon = look.Icon, iconTint = look.Tint, isActive = isActive });

        card.lvText = entity.CreateChild("Level").Add(new Label
        {
            FontSize = 54f,
            AnchoredPosition = new Vector2(0f, 260f),
            Size = new Vector2(480f, 70f),
            Color = Rgba.FromBytes(255, 214, 90),
        });
        entity.CreateChild("Icon").Add(new ImageWidget
        {
            Icon = look.Icon,
            Color = look.Tint,
            AnchoredPosition = new Vector2(0f, 100f),
            Size = new Vector2(200f, 200f),
        });
        card.explanation = entity.CreateChild("Explanation").Add(new Label
        {
            FontSize = 40f,
            AnchoredPosition = new Vector2(0f, -170f),
            Size = new Vector2(500f, 320f),
            Color = Rgba.White,
        });
        entity.Add(card);
        entity.Add(new CardPress { weapon = weapon });
        entity.SetActive(false);
        return entity;
    }
}
