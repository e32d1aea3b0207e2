namespace Swarmfall.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources that draw the unit capsule (radius 0.5 round a segment from y = -0.5 to 0.5)
/// or the unit sphere (radius 0.5) by tracing it through a square stood up in front of it, facing
/// the eye, instead of rasterising its triangles: two triangles an instance instead of sixty to
/// hundreds, which is what a software renderer pays for on its drawing thread; the tracing itself
/// falls to the threads that fill the pixels. The square holds the outline of every point of the
/// shape as long as the model's axes stay at right angles (turns and scales, no shear). The ray is followed in
/// the instance's own space, so any scale or turn of the model holds; the depth written is the
/// traced point's, so the capsules hide and are hidden as their meshes would be. Instances carry
/// colour and opacity in the model matrix as <see cref="ShaderSources"/> describes, and are lit
/// as the lit shader lights a mesh.
/// </summary>
public static class TracedShapeSources
{
    /// <summary>
    /// The vertex source that stands a square (corners at x, y = ±1) in front of the capsule, or
    /// with <paramref name="sphere"/> the sphere, facing the eye and just covering the shape.
    /// </summary>
    public static string Vertex(bool sphere) => (sphere ? "#version 330\n#define HALF_LENGTH 0.0\n" : "#version 330\n#define HALF_LENGTH 0.5\n") + FacingVertexBody;

    private const string FacingVertexBody = """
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
            mat3 m = mat3(model);
            mat3 toLocal = inverse(m);
            fragToLocal = toLocal;
            vec3 centre = model[3].xyz;
            fragLocalEye = toLocal * (viewPosition - centre);

            // The ends of the axis and a radius that holds every point of the shape round it.
            vec3 a = centre - HALF_LENGTH * m[1];
            vec3 b = centre + HALF_LENGTH * m[1];
            float r = 0.5 * max(length(m[0]), max(length(m[1]), length(m[2])));

            // A plane facing the eye in front of the whole shape; the axis seen onto it, widened by
            // the radius, covers the outline of every ball along the axis.
            vec3 v = normalize(centre - viewPosition);
            float da = dot(a - viewPosition, v);
            float db = dot(b - viewPosition, v);
            float near = max(min(da, db) - r, 0.05);
            vec3 ap = viewPosition + (a - viewPosition) * (near / da);
            vec3 bp = viewPosition + (b - viewPosition) * (near / db);
            vec3 along = bp - ap;
            float span = length(along);
            vec3 u = span > 1e-4 * r ? along / span : normalize(cross(v, abs(v.y) < 0.9 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0)));
            // Across the axis, so the square's corners run counter-clockwise as the eye sees them.
            vec3 w = normalize(cross(u, v));
            vec3 corner = 0.5 * (ap + bp) + u * (vertexPosition.x * (0.5 * span + r)) + w * (vertexPosition.y * r);
            fragRay = corner - viewPosition;
            gl_Position = mvp * vec4(corner, 1.0);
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
