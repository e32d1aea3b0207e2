namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources. Instanced draws pack each instance's colour into the three bottom-row slots
/// of its model matrix and its opacity into the corner, which an affine transform always holds
/// at 0 and 1: one matrix per instance carries everything, so looks are grouped by shape alone.
/// What is the same across an instance goes to the fragments flat: a software renderer then
/// neither sets up nor interpolates it per triangle and pixel.
/// </summary>
public static class ShaderSources
{
    /// <summary>
    /// The instance's colour, opacity and model matrix from its packed matrix, for vertex shaders
    /// that declare <c>in mat4 instanceTransform</c> before it.
    /// </summary>
    public const string UnpackInstance = """

        vec3 instanceColor()
        {
            return vec3(instanceTransform[0].w, instanceTransform[1].w, instanceTransform[2].w);
        }

        float instanceAlpha()
        {
            return instanceTransform[3].w;
        }

        mat4 instanceModel()
        {
            mat4 model = instanceTransform;
            model[0].w = 0.0;
            model[1].w = 0.0;
            model[2].w = 0.0;
            model[3].w = 1.0;
            return model;
        }

        """;

    /// <summary>
    /// The world's light on a surface of colour <c>color</c>, normal <c>n</c> and direction to the
    /// eye <c>toEye</c> (both of length one), for fragment shaders that declare
    /// <c>uniform vec3 lightDirection</c> before it.
    /// </summary>
    public const string Shade = """

        vec3 shade(vec3 color, vec3 n, vec3 toEye)
        {
            float diffuse = max(dot(n, lightDirection), 0.0);
            vec3 ambient = mix(vec3(0.22, 0.21, 0.26), vec3(0.42, 0.45, 0.52), 0.5 + 0.5 * n.y);
            float rim = pow(1.0 - max(dot(n, toEye), 0.0), 3.0) * 0.22;
            return color * (ambient + diffuse * vec3(0.9, 0.86, 0.8)) + vec3(rim);
        }

        """;

    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragWorld;
        out vec3 fragNormal;
        flat out vec3 fragColor;
        flat out float fragAlpha;
        """ + UnpackInstance + """
        void main()
        {
            fragColor = instanceColor();
            fragAlpha = instanceAlpha();
            mat4 model = instanceModel();
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragWorld = world.xyz;
            // The inverse transpose times the determinant, from cross products of the columns: far
            // cheaper per vertex than inverse(). The fragment shader normalises; a mirroring
            // transform's negative determinant is undone by its sign.
            mat3 m = mat3(model);
            vec3 x = cross(m[1], m[2]);
            fragNormal = sign(dot(m[0], x)) * (mat3(x, cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Lights each corner instead of each pixel, for see-through looks (fields, marks, blasts):
    /// large, flat or soft, they show no highlight a corner would miss, and each of their many
    /// blended pixels then costs a renderer that shades in software next to nothing.
    /// </summary>
    public const string CornerLitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        out vec3 fragShade;
        flat out float fragAlpha;
        """ + UnpackInstance + Shade + """
        void main()
        {
            fragAlpha = instanceAlpha();
            mat4 model = instanceModel();
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 m = mat3(model);
            vec3 x = cross(m[1], m[2]);
            vec3 n = normalize(sign(dot(m[0], x)) * (mat3(x, cross(m[2], m[0]), cross(m[0], m[1])) * vertexNormal));
            fragShade = shade(instanceColor(), n, normalize(viewPosition - world.xyz));
            gl_Position = mvp * world;
        }
        """;

    public const string CornerLitFragment = """
        #version 330
        in vec3 fragShade;
        flat in float fragAlpha;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(fragShade, fragAlpha);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        flat in vec3 fragColor;
        flat in float fragAlpha;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        out vec4 finalColor;
        """ + Shade + """
        void main()
        {
            // Closed shapes never show a back face; a flat particle chip is lit alike from both sides.
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            finalColor = vec4(shade(fragColor, n, normalize(viewPosition - fragWorld)), fragAlpha);
        }
        """;

    public const string FloorVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragWorld;

        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The checker is box-filtered over the pixel's footprint, so distant tiles fade to their
    // average instead of shimmering. Thin grout lines between the tiles and broad patches of a
    // slightly lighter or darker tint (value noise over cells of several tiles) break up the grid,
    // so the floor visibly slides by as the player moves; both fade out where a pixel spans too
    // much of a tile to show them cleanly.
    public const string FloorFragment = """
        #version 330
        in vec3 fragWorld;
        uniform float tileSize;
        uniform vec3 tileColor;
        uniform vec3 accentColor;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        out vec4 finalColor;

        float hash(vec2 cell)
        {
            vec3 q = fract(vec3(cell.xyx) * 0.1031);
            q += dot(q, q.yzx + 33.33);
            return fract((q.x + q.y) * q.z);
        }

        float valueNoise(vec2 p)
        {
            vec2 cell = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            float a = hash(cell);
            float b = hash(cell + vec2(1.0, 0.0));
            float c = hash(cell + vec2(0.0, 1.0));
            float d = hash(cell + vec2(1.0, 1.0));
            return mix(mix(a, b, u.x), mix(c, d, u.x), u.y);
        }

        void main()
        {
            vec2 p = fragWorld.xz / tileSize;
            vec2 w = max(fwidth(p), vec2(1e-4));
            vec2 i = 2.0 * (abs(fract((p - 0.5 * w) * 0.5) - 0.5) - abs(fract((p + 0.5 * w) * 0.5) - 0.5)) / w;
            float accent = 0.5 - 0.5 * i.x * i.y;
            vec3 base = mix(tileColor, accentColor, accent);

            vec2 edge = min(fract(p), 1.0 - fract(p));
            float footprint = max(w.x, w.y);
            float line = 1.0 - smoothstep(0.018, 0.018 + 1.5 * footprint, min(edge.x, edge.y));
            line *= 1.0 - smoothstep(0.08, 0.25, footprint);
            base *= 1.0 - 0.16 * line;

            base *= 0.93 + 0.14 * valueNoise(p / 3.5);

            float light = 0.55 + 0.45 * max(lightDirection.y, 0.0);
            float distance = length(viewPosition.xz - fragWorld.xz);
            float fog = smoothstep(35.0, 90.0, distance);
            finalColor = vec4(mix(base * light, fogColor, fog), 1.0);
        }
        """;

    /// <summary>Discs gathered into one mesh of squares already in place, each corner's colour alpha the disc's strength.</summary>
    public const string FloorDiscVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        flat out float fragStrength;

        void main()
        {
            fragStrength = vertexColor.a;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string ShadowFragment = """
        #version 330
        in vec2 fragTexCoord;
        flat in float fragStrength;
        out vec4 finalColor;

        void main()
        {
            float d = length(fragTexCoord - vec2(0.5)) * 2.0;
            float alpha = fragStrength * (1.0 - smoothstep(0.15, 1.0, d));
            finalColor = vec4(0.0, 0.0, 0.02, alpha);
        }
        """;
}
