using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>
/// How a card looks: its object name, the title a player reads on it, its icon picture and the
/// tint the icon is drawn in. The same icon and tint stand for the card's weapon or passive in the
/// icon slots and the run summary, so each has one colour everywhere.
/// </summary>
public sealed record CardLook(string Name, string Title, string Icon, Rgba Tint);
