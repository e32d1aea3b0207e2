/*
 * Defines the damage number's entity: centred world text plus the DamagePopUp component.
 */
using Swarmfall.Game.Core;
using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Scenes;

/// <summary>The floating damage number.</summary>
public static class PopUpTemplate
{
    public const int PoolSize = 80;

    /// <summary>
    /// Each call returns a new template, not a shared one.
    /// </summary>
    public static EntityTemplate Create() => new("DamagePopUp", popUp =>
    {
        popUp.Add(new WorldText { Alignment = TextAlignment.Center });
        popUp.Add(new DamagePopUp());
    });
}
