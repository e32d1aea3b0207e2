using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>One tiled floor of the frame: its top face as a unit square's model matrix in render space.</summary>
public readonly record struct FloorDraw(Matrix4x4 RenderModel, Vector3 TileColor, Vector3 AccentColor, float TileSize, float TopHeight);
