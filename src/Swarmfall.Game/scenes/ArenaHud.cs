using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Game.Flow;
using Swarmfall.Game.Player;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The arena's on-screen widgets outside the card chooser: the level bar with its label, the
/// health bar with its numbers, the kill count, the weapon slots' levels, the tap-to-resume
/// overlay and the death panel. Canvas units: 1920 × 1080, y up, placed from the centre; the
/// canvas is letterboxed into the window, so every label kept <see cref="EdgeMargin"/> inside the
/// canvas stays off the window's edge at any size.
/// </summary>
public static class ArenaHud
{
    public static readonly Rgba PanelDim = new(0.03f, 0.04f, 0.07f, 0.72f);
    public static readonly Rgba Gold = Rgba.FromBytes(255, 214, 90);

    /// <summary>The least room, in canvas units, between any HUD label and the canvas's edge.</summary>
    public const float EdgeMargin = 32f;

    /// <summary>Height of the level label under a weapon slot.</summary>
    public const float LevelLabelHeight = 24f;

    public static readonly Vector2 HealthBarAt = new(-700f, 450f);
    public static readonly Vector2 HealthBarSize = new(420f, 30f);

    /// <summary>Colour of the band along the health bar's foot that shows health above the maximum.</summary>
    public static readonly Rgba OverHealColor = Rgba.FromBytes(255, 214, 90);

    /// <summary>Height of the over-heal band, along the bottom of the health bar.</summary>
    public const float OverHealHeight = 8f;

    // The bar's texts sit a little above its middle, clear of the over-heal band.
    private const float TextLift = 2f;

    /// <summary>Muted colour of the HUD's captions.</summary>
    public static readonly Rgba CaptionColor = Rgba.FromBytes(190, 196, 210);

    public static HudWidgets Build(World world)
    {
        var levelBar = Bar(world, "Level Bar", new Vector2(0f, 495f), new Vector2(1400f, 28f), Rgba.FromBytes(90, 170, 255));
        var levelText = levelBar.Entity.CreateChild("Level Text").Add(new Label
        {
            Text = "Lv 1",
            FontSize = 34f,
            AnchoredPosition = new Vector2(0f, -42f),
            Size = new Vector2(300f, 40f),
            Color = Rgba.White,
        });

        // The caption sits inside the bar's left end, the numbers in its middle. The over-heal band
        // draws over the fill and under both texts.
        var healthBar = Bar(world, "Health Bar", HealthBarAt, HealthBarSize, Rgba.FromBytes(220, 60, 70));
        var overHeal = healthBar.Entity.CreateChild("Over-heal").Add(new ImageWidget
        {
            AnchoredPosition = new Vector2(0f, (OverHealHeight - HealthBarSize.Y) / 2f),
            Size = new Vector2(HealthBarSize.X, OverHealHeight),
            Color = OverHealColor,
            FillAmount = 0f,
        });
        healthBar.Entity.CreateChild("Health Caption").Add(new Label
        {
            Text = "HP",
            FontSize = 26f,
            Alignment = TextAlignment.Left,
            AnchoredPosition = new Vector2(-170f, TextLift),
            Size = new Vector2(60f, 26f),
        });

        var overlay = BuildOverlay(world);
        return new HudWidgets(levelBar, levelText, healthBar, healthBar.Fill!.Entity, overHeal, overlay);
    }

    /// <summary>
    /// The run's numbers: health on its bar with the over-heal band, the kill count under it (as the clock's time sits
    /// under the clock) and a level under each weapon slot, all kept by one
    /// <see cref="HudReadout"/>.
    /// </summary>
    public static HudReadout BuildReadout(World world, HudWidgets hud, PlayerHealth health, AugmentChooser chooser)
    {
        var healthText = hud.HealthBar.Entity.CreateChild("Health Numbers").Add(new Label
        {
            Text = "",
            FontSize = 26f,
            AnchoredPosition = new Vector2(30f, TextLift),
            Size = new Vector2(300f, 26f),
            Color = Rgba.White,
        });

        var kills = world.Create("Kill Count");
        var killsText = kills.Add(new Label
        {
            Text = "",
            FontSize = 34f,
            AnchoredPosition = HealthBarAt + new Vector2(0f, -42f),
            Size = new Vector2(300f, 40f),
            Color = Rgba.White,
        });

        var readout = kills.Add(new HudReadout { health = health, chooser = chooser, healthText = healthText, overHeal = hud.OverHeal, killsText = killsText });
        var slots = chooser.activeAugmentIcons;
        for (var i = 0; i < slots.Count; i++)
        {
            // Under the slot's square, clear of the icon and of the row below.
            var half = AugmentIconSlots.SlotSize * 0.5f;
            readout.slotLevels.Add(slots[i].Entity.CreateChild("Level").Add(new Label
            {
                Text = "",
                FontSize = 24f,
                AnchoredPosition = new Vector2(0f, -half - LevelLabelHeight / 2f - 2f),
                Size = new Vector2(AugmentIconSlots.SlotSize, LevelLabelHeight),
                Color = Gold,
            }));
        }

        return readout;
    }

    /// <summary>The death panel, hidden until the player dies. Made after every other widget so it draws over them all.</summary>
    public static DeathPanel BuildDeathPanel(World world) => MakeDeathPanel(world).Component;

    private static ProgressBar Bar(World world, string name, Vector2 at, Vector2 size, Rgba fill)
    {
        var entity = world.Create(name);
        var bar = entity.Add(new ProgressBar
        {
            AnchoredPosition = at,
            Size = size,
            Color = new Rgba(0.08f, 0.09f, 0.12f, 0.85f),
            FillColor = fill,
        });
        bar.Fill = entity.CreateChild("Fill").Add(new ImageWidget { Size = size, Color = fill });
        return bar;
    }

    private static Entity BuildOverlay(World world)
    {
        var overlay = world.Create("Tap To Resume");
        overlay.Add(new Panel { Size = new Vector2(1920f, 1080f), Color = new Rgba(0f, 0f, 0f, 0.25f), BlocksPresses = false });
        overlay.CreateChild("Prompt").Add(new Label
        {
            Text = "<uppercase>tap to continue",
            FontSize = 64f,
            AnchoredPosition = new Vector2(0f, -300f),
            Size = new Vector2(1200f, 80f),
            Color = Gold,
        });
        overlay.Add(new TapToResume());
        overlay.SetActive(false);
        return overlay;
    }

    private static (Entity Panel, DeathPanel Component) MakeDeathPanel(World world)
    {
        var panel = world.Create("Death Panel");
        panel.Add(new Panel { Size = new Vector2(1920f, 1080f), Color = PanelDim });
        Text(panel, "Title", "<uppercase>you dıed", 110f, new Vector2(0f, 260f), Rgba.FromBytes(235, 70, 80));
        Text(panel, "Kills Caption", "Enemies defeated", 44f, new Vector2(-370f, 90f), Rgba.White, TextAlignment.Right);
        var kills = Text(panel, "Kills", "0", 56f, new Vector2(370f, 90f), Rgba.White, TextAlignment.Left);
        Text(panel, "Coins Caption", "Coins earned", 44f, new Vector2(-370f, 0f), Rgba.White, TextAlignment.Right);
        var coins = Text(panel, "Coins", "0", 56f, new Vector2(370f, 0f), Gold, TextAlignment.Left);

        var buttonEntity = panel.CreateChild("Retry Button");
        var button = buttonEntity.Add(new Button
        {
            AnchoredPosition = EndPanelControls.MenuButtonAt,
            Size = EndPanelControls.ButtonSize,
            Color = Rgba.FromBytes(70, 150, 90),
            Scale = 0f,
            FocusFirst = true,
        });
        Text(buttonEntity, "Caption", "<uppercase>menu", 54f, Vector2.Zero, Rgba.White);

        var death = panel.Add(new DeathPanel { button = button, enemiesText = kills, earningsText = coins });
        panel.SetActive(false);
        return (panel, death);
    }

    /// <summary>A label 700 units wide: aligned right, its text ends 350 right of its position; left, it starts 350 left.</summary>
    private static Label Text(Entity parent, string name, string text, float size, Vector2 at, Rgba color, TextAlignment alignment = TextAlignment.Center) =>
        parent.CreateChild(name).Add(new Label
        {
            Text = text,
            FontSize = size,
            AnchoredPosition = at,
            Size = new Vector2(700f, size * 1.3f),
            Color = color,
            Alignment = alignment,
        });
}
