/*
 * Builds the stats strip once, as a panel entity with one child label per value, and returns that
 * entity hidden, so it appears only when activated. A Stats component on the same entity holds the
 * labels.
 */
using System.Numerics;
using Swarmfall.Game.Augments;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;
using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>The stats panel: a strip along the bottom edge, below the cards, with the eleven values in four columns.</summary>
public static class AugmentStatsPanel
{
    public const float LabelSize = 34f;
    public static readonly Vector2 StripSize = new(1880f, 180f);

    public static Entity Build(World world)
    {
        var panel = world.Create("Stats Panel");
        panel.Add(new Panel
        {
            AnchoredPosition = new Vector2(0f, -440f),
            Size = StripSize,
            Color = new Rgba(0.05f, 0.06f, 0.1f, 0.85f),

            // Shown during the run on request, so it must not take the stick's presses.
            BlocksPresses = false,
        });

        // Line captures this counter, so a label's place comes from call order: initialisers run
        // top to bottom, and reordering them below moves the labels.
        var next = 0;
        Label Line(string name)
        {
            // Fills row by row: the seventh call has next = 6, so column 2, row 1, centred at
            // (235, 0). Twelve labels fit; a thirteenth would start a row at y = -110, beyond the
            // strip's lower edge at -90.
            var column = next % 4;
            var row = next / 4;
            next++;
            return panel.CreateChild(name).Add(new Label
            {
                FontSize = LabelSize,
                Alignment = TextAlignment.Left,
                AnchoredPosition = new Vector2(-705f + (column * 470f), 55f - (row * 55f)),
                Size = new Vector2(450f, 44f),
                Color = Rgba.White,
            });
        }

        panel.Add(new Stats
        {
            critDamage = Line("Crit Damage"),
            critChance = Line("Crit Chance"),
            Damage = Line("Damage"),
            damageReduction = Line("Damage Reduction"),
            pickRadius = Line("Pick Radius"),
            maxHealth = Line("Max Health"),
            healthRegen = Line("Health Regen"),
            radius = Line("Radius"),
            projectile = Line("Projectile"),
            cooldown = Line("Cooldown"),
            speed = Line("Speed"),
        });
        panel.SetActive(false);
        return panel;
    }
}
