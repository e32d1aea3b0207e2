using Swarmfall.Desktop.Rendering;

namespace Swarmfall.Benchmarks.Drawing;

/// <summary>
/// The game's lit shading for one object per draw call: the model matrix (set by DrawMesh) and
/// the colour (set before it) come in as uniforms, where the instanced shader reads them from each
/// instance's matrix. The vertex work is the same and the fragment shader is the game's own.
/// </summary>
public static class PerObjectShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 objectColor;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec3 fragColor;
        out float fragAlpha;

        void main()
        {
            fragColor = objectColor;
            fragAlpha = 1.0;
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            fragNormal = transpose(inverse(mat3(matModel))) * vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = ShaderSources.LitFragment;
}
