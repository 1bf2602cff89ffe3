namespace Kickabout.Engine.Raylib;

/// <summary>
/// The shaders meshes are drawn with, one source in four variants: lit or unlit, and with or without cutting out
/// the fragments that a see-through surface leaves empty. The lit ones give a soft wrapped diffuse from the sun, a
/// sky-and-ground ambient, an optional highlight, vertex colours, tint and picture, and a gentle fog worked out per
/// vertex. Opaque surfaces never cut out, so the rasteriser can reject hidden fragments before shading them.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec3 viewPosition;
        uniform float fogDistance;

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragFog;

        const float fogStrength = 0.75;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            vec3 toEye = viewPosition - fragPosition;
            fragFog = fogStrength * (1.0 - exp(-dot(toEye, toEye) / (fogDistance * fogDistance)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragFog;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float shininess;       // highlight exponent, 0 for none
        uniform int frontIsOutside;    // which winding on screen shows a mesh's outside

        out vec4 finalColor;

        const vec3 skyTint = vec3(0.90, 0.97, 1.12);
        const vec3 groundTint = vec3(1.10, 0.98, 0.86);
        const float highlightStrength = 0.35;

        // Rolls bright values off smoothly above 0.8 towards 1.0 instead of clipping them flat.
        vec3 softClip(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * over / (over + 0.2);
        }

        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        #ifdef CUT_OUT
            if (surface.a < 0.004) discard;
        #endif
        #ifdef LIT
            vec3 N = normalize(fragNormal);
            // A two-sided surface seen from behind is lit on the side that faces the eye.
            if (gl_FrontFacing != (frontIsOutside != 0)) N = -N;
            vec3 L = -lightDirection;
            float facing = dot(N, L);
            float wrapped = facing * 0.5 + 0.5;
            vec3 sky = ambientColor * mix(groundTint, skyTint, N.y * 0.5 + 0.5);
            vec3 color = surface.rgb * (sky + lightColor * wrapped * wrapped);
            if (shininess > 0.0 && facing > 0.0)
            {
                vec3 H = normalize(L + normalize(viewPosition - fragPosition));
                color += lightColor * highlightStrength * pow(max(dot(N, H), 0.0), shininess);
            }

            finalColor = vec4(mix(softClip(color), fogColor, fragFog), surface.a);
        #else
            finalColor = surface;
        #endif
        }
        """;

    /// <summary>The fragment shader of a variant.</summary>
    public static string FragmentFor(bool lit, bool cutOut) =>
        "#version 330\n" + (lit ? "#define LIT\n" : "") + (cutOut ? "#define CUT_OUT\n" : "") + Fragment;
}
