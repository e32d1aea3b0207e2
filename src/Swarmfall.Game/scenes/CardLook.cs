using Swarmfall.Platform.Visuals;

namespace Swarmfall.Game.Scenes;

/// <summary>A card's object name and its icon: a picture name and the tint the front end draws it in.</summary>
public sealed record CardLook(string Name, string Icon, Rgba Tint);
