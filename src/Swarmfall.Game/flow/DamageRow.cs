using Swarmfall.Platform.Scene;
using Swarmfall.Platform.UI;

namespace Swarmfall.Game.Flow;

/// <summary>One bar of the run summary's damage chart: the weapon's name, its icon, its bar and the amount.</summary>
public sealed record DamageRow(Entity Row, Label Name, ImageWidget Icon, ProgressBar Bar, Label Amount);
