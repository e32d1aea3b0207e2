namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources that draw the unit capsule (radius 0.5 round a segment from y = -0.5 to 0.5)
/// or the unit sphere (radius 0.5) by tracing it through its bounding box instead of rasterising
/// its triangles: twelve triangles an instance instead of sixty to hundreds, which is what a
/// software renderer pays for on its drawing thread; the tracing itself falls to the threads that
/// fill the pixels. The ray is followed in
/// the instance's own space, so any scale or turn of the model holds; the depth written is the
/// traced point's, so the capsules hide and are hidden as their meshes would be. Instances carry
/// colour and opacity in the model matrix as <see cref="ShaderSources"/> describes, and are lit
/// as the lit shader lights a mesh.
/// </summary>
public static class TracedShapeSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        out vec3 fragRay;
        flat out vec3 fragColor;
        flat out float fragAlpha;
        flat out vec3 fragLocalEye;
        flat out mat3 fragToLocal;
        """ + ShaderSources.UnpackInstance + """
        void main()
        {
            fragColor = instanceColor();
            fragAlpha = instanceAlpha();
            mat4 model = instanceModel();
            vec4 world = model * vec4(vertexPosition, 1.0);
            mat3 toLocal = inverse(mat3(model));
            fragToLocal = toLocal;
            fragLocalEye = toLocal * (viewPosition - model[3].xyz);
            fragRay = world.xyz - viewPosition;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment source for the capsule, or with <paramref name="sphere"/> for the sphere.</summary>
    public static string Fragment(bool sphere) => (sphere ? "#version 330\n#define SPHERE\n" : "#version 330\n") + FragmentBody;

    private const string FragmentBody = """
        in vec3 fragRay;
        flat in vec3 fragColor;
        flat in float fragAlpha;
        flat in vec3 fragLocalEye;
        flat in mat3 fragToLocal;
        uniform mat4 mvp;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        out vec4 finalColor;

        const float radius = 0.5;
        """ + ShaderSources.Shade + """

        void main()
        {
            vec3 along = fragToLocal * fragRay;
            float scale = length(along);
            vec3 rd = along / scale;
            vec3 ro = fragLocalEye;

        #ifdef SPHERE
            // Nearest crossing of the ray with the sphere round the origin.
            float b = dot(rd, ro);
            float h = b * b - dot(ro, ro) + radius * radius;
            if (h <= 0.0)
            {
                discard;
            }

            float t = -b - sqrt(h);
            vec3 n = normalize(transpose(fragToLocal) * (ro + t * rd));
        #else
            // Nearest crossing of the ray with the capsule: the side first, then the end sphere on
            // the side the ray meets.
            vec3 pa = vec3(0.0, -0.5, 0.0);
            vec3 ba = vec3(0.0, 1.0, 0.0);
            vec3 oa = ro - pa;
            float bard = rd.y;
            float baoa = oa.y;
            float a = 1.0 - bard * bard;
            float b = dot(rd, oa) - baoa * bard;
            float c = dot(oa, oa) - baoa * baoa - radius * radius;
            float h = b * b - a * c;
            if (h < 0.0)
            {
                discard;
            }

            float t = (-b - sqrt(h)) / a;
            float y = baoa + t * bard;
            if (y <= 0.0 || y >= 1.0)
            {
                vec3 oc = y <= 0.0 ? oa : ro - (pa + ba);
                b = dot(rd, oc);
                c = dot(oc, oc) - radius * radius;
                h = b * b - c;
                if (h <= 0.0)
                {
                    discard;
                }

                t = -b - sqrt(h);
            }

            vec3 p = ro + t * rd;
            vec3 axisPoint = vec3(0.0, clamp(p.y, -0.5, 0.5), 0.0);
            vec3 n = normalize(transpose(fragToLocal) * (p - axisPoint));
        #endif

            vec3 world = viewPosition + (t / scale) * fragRay;
            vec4 clip = mvp * vec4(world, 1.0);
            gl_FragDepth = 0.5 * (clip.z / clip.w) + 0.5;

            finalColor = vec4(shade(fragColor, n, normalize(-fragRay)), fragAlpha);
        }
        """;
}
