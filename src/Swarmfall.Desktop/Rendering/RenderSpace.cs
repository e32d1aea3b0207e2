using System.Numerics;

namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// The game is left-handed (+x right on screen, +y up, +z away from the camera); raylib is
/// right-handed. Mirroring z maps one onto the other: a point p is drawn at S·p and a transform M
/// becomes S·M·S, with S = diag(1, 1, −1). The mirror is applied twice in S·M·S, so turns keep their
/// sense on screen and meshes keep their winding.
/// </summary>
public static class RenderSpace
{
    public static Vector3 ToRender(Vector3 gamePoint) => new(gamePoint.X, gamePoint.Y, -gamePoint.Z);

    /// <summary>S·M·S: negates every entry that mixes z with another axis.</summary>
    public static Matrix4x4 ToRender(Matrix4x4 game)
    {
        game.M13 = -game.M13;
        game.M23 = -game.M23;
        game.M31 = -game.M31;
        game.M32 = -game.M32;
        game.M34 = -game.M34;
        game.M43 = -game.M43;
        return game;
    }

    /// <summary>
    /// System.Numerics composes row vectors (translation in M41..M43); raylib's matrix of the same
    /// memory layout is read with column vectors, so raylib is handed the transpose.
    /// </summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 render) => Matrix4x4.Transpose(render);
}
