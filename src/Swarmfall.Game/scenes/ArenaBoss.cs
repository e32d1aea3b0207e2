using System.Numerics;
using Swarmfall.Game.Core;
using Swarmfall.Game.Enemies;
using Swarmfall.Game.Flow;
using Swarmfall.Platform.Physics;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// The boss with its health bar, both hidden until the boss arrives, and the win panel. The
/// spawner's <c>boss</c> is the object <see cref="Build"/> returns.
/// </summary>
public static class ArenaBoss
{
    // Low and narrow enough that, grown by the UI scale from the top edge, the bar stays clear of
    // the kill count, the clock's row and the icon slots, which grow from the corners.
    public static readonly Vector2 HealthBarAt = new(0f, 350f);
    public static readonly Vector2 HealthBarSize = new(640f, 34f);

    /// <summary>Where the boss waits, inactive, relative to where the player starts.</summary>
    public static readonly Vector3 WaitingOffset = new(-10f, 0f, 0f);

    public static Entity Build(World world, Entity player, Entity? winPanel = null)
    {
        var bar = BuildHealthBar(world);
        // Inactive before its parts go on, so its arrival waits for the spawner even outside the scene's build.
        var boss = world.Create("Boss", Pools.EnemyTag);
        boss.SetActive(false);
        // Read once, so later player movement does not shift the waiting place. The offset has no
        // y part, so the boss takes the player's height, and the frozen Y axis below keeps physics
        // from changing it.
        boss.LocalPosition = player.LocalPosition + WaitingOffset;
        var body = boss.Add(new Body { Mass = 30f, Constraints = BodyConstraints.FreezeRotation | BodyConstraints.FreezePositionY });
        boss.Add(new CapsuleVolume { Radius = BossTemplates.Radius, Height = BossTemplates.BodyHeight, Layer = GameLayers.Enemy });
        var anim = BossTemplates.Animation(boss);
        BossTemplates.Looks(boss);
        var windUp = BossTemplates.WindUp(boss);
        boss.Add(new Boss
        {
            anim = anim,
            rb = body,
            BossHP = BossTemplates.StartingHealth,
            hitMarker = BossTemplates.HitMarker,
            bossHealthBar = bar,
            anticipation = [windUp],
            winPanel = winPanel,
        });
        return boss;
    }

    /// <summary>The win panel, hidden until the boss has fallen. Made after every other widget so it draws over them all.</summary>
    public static WinPanel BuildWinPanel(World world)
    {
        var panel = world.Create("Win Panel");
        panel.SetActive(false);
        panel.Add(new Panel { Size = new Vector2(1920f, 1080f), Color = ArenaHud.PanelDim });
        Text(panel, "Title", "<uppercase>you won", 110f, new Vector2(0f, 260f), ArenaHud.Gold);
        Text(panel, "Kills Caption", "Enemies defeated", 44f, new Vector2(-370f, 90f), Rgba.White, TextAlignment.Right);
        var kills = Text(panel, "Kills", "0", 56f, new Vector2(370f, 90f), Rgba.White, TextAlignment.Left);
        Text(panel, "Coins Caption", "Coins earned", 44f, new Vector2(-370f, 0f), Rgba.White, TextAlignment.Right);
        var coins = Text(panel, "Coins", "0", 56f, new Vector2(370f, 0f), ArenaHud.Gold, TextAlignment.Left);

        var buttonEntity = panel.CreateChild("Menu Button");
        var button = buttonEntity.Add(new Button
        {
            AnchoredPosition = EndPanelControls.MenuButtonAt,
            Size = EndPanelControls.ButtonSize,
            Color = Rgba.FromBytes(70, 150, 90),
            FocusFirst = true,
        });
        Text(buttonEntity, "Caption", "<uppercase>menu", 54f, Vector2.Zero, Rgba.White);

        var win = panel.Add(new WinPanel { enemiesText = kills, earningsText = coins });
        button.Pressed += win.LoadMainMenu;
        return win;
    }

    private static ProgressBar BuildHealthBar(World world)
    {
        var fillColor = Rgba.FromBytes(190, 60, 220);
        var entity = world.Create("Boss Health Bar");
        entity.SetActive(false);
        var bar = entity.Add(new ProgressBar
        {
            AnchoredPosition = HealthBarAt,
            Size = HealthBarSize,
            Color = new Rgba(0.08f, 0.09f, 0.12f, 0.85f),
            FillColor = fillColor,
        });
        bar.Fill = entity.CreateChild("Fill").Add(new ImageWidget { Size = HealthBarSize, Color = fillColor });

        // Inside the bar's left end, as the player's "HP".
        entity.CreateChild("Caption").Add(new Label
        {
            Text = "BOSS",
            FontSize = 26f,
            Alignment = TextAlignment.Left,
            AnchoredPosition = new Vector2((-HealthBarSize.X / 2f) + 50f, 0f),
            Size = new Vector2(80f, 30f),
        });
        return bar;
    }

    /// <summary>
    /// The box is 700 wide and centred on its position, so captions right-aligned at x -370 end at
    /// -20 and numbers left-aligned at 370 start at 20, a 40-unit gap.
    /// </summary>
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
