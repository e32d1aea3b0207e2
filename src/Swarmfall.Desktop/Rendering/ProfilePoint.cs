namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// A point of a profile turned around the y axis: distance from the axis, height, the outward
/// normal in the (radius, height) plane and a texture coordinate along the profile.
/// </summary>
public readonly record struct ProfilePoint(float Radius, float Height, float NormalRadius, float NormalHeight, float V);
