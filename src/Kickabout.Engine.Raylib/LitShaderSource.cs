namespace Kickabout.Engine.Raylib;

/// <summary>
/// The shaders meshes are drawn with, one source in variants (<see cref="ShaderVariant"/>). The lit ones give a soft
/// wrapped diffuse from the sun, a sky-and-ground ambient, an optional highlight, vertex colours, tint and picture,
/// and a gentle fog. Light and fog are worked out per vertex, which matches per-pixel light on flat faces; a surface
/// without a picture is coloured at its vertices altogether, and only a sharp highlight is worked out per pixel. A
/// two-sided surface carries the light of both its sides and shows the one facing the eye. Only see-through surfaces
/// cut out empty fragments, so the rasteriser can reject hidden opaque fragments before shading them.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>What both stages share: which stage colours the surface, the light's constants and the soft clip.</summary>
    private const string Common = """
        #if defined(LIT) && !defined(PIXEL_LIT) && !defined(TEXTURED)
        #define COLOURED_AT_VERTICES
        #endif

        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float shininess;       // highlight exponent, 0 for none

        const vec3 skyTint = vec3(0.90, 0.97, 1.12);
        const vec3 groundTint = vec3(1.10, 0.98, 0.86);
        const float highlightStrength = 0.35;

        // Rolls bright values off smoothly above 0.8 towards 1.0 instead of clipping them flat.
        vec3 softClip(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * over / (over + 0.2);
        }

        // The diffuse and ambient light on a surface of unit normal N, as a factor of its colour.
        vec3 diffuseAt(vec3 N)
        {
            float wrapped = dot(N, -lightDirection) * 0.5 + 0.5;
            return ambientColor * mix(groundTint, skyTint, N.y * 0.5 + 0.5) + lightColor * wrapped * wrapped;
        }

        // How much of the light's colour the highlight adds, seen along toEye (unit length).
        float highlightAt(vec3 N, vec3 toEye)
        {
            vec3 L = -lightDirection;
            return dot(N, L) > 0.0 ? highlightStrength * pow(max(dot(N, normalize(L + toEye)), 0.0), shininess) : 0.0;
        }

        """;

    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform float fogDistance;

        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef COLOURED_AT_VERTICES
        #ifdef TWO_SIDED
        out vec4 fragColorBehind;
        #endif
        #elif defined(LIT)
        out float fragFog;
        #ifdef PIXEL_LIT
        out vec3 fragPosition;
        out vec3 fragNormal;
        #else
        out vec4 fragLight;            // the factor of the surface's colour, and the highlight's share of the light
        #ifdef TWO_SIDED
        out vec4 fragLightBehind;
        #endif
        #endif
        #endif

        const float fogStrength = 0.75;

        vec4 lightAt(vec3 N, vec3 toEye)
        {
            return vec4(diffuseAt(N), shininess > 0.0 ? highlightAt(N, toEye) : 0.0);
        }

        vec4 colourAt(vec4 surface, vec4 light, float fog)
        {
            return vec4(mix(softClip(surface.rgb * light.rgb + lightColor * light.a), fogColor, fog), surface.a);
        }

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            vec4 surface = colDiffuse * vertexColor;
            fragColor = surface;
        #ifdef LIT
            vec3 toEye = viewPosition - position;
            float fog = fogStrength * (1.0 - exp(-dot(toEye, toEye) / (fogDistance * fogDistance)));
            vec3 N = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            toEye = normalize(toEye);
        #ifdef COLOURED_AT_VERTICES
            fragColor = colourAt(surface, lightAt(N, toEye), fog);
        #ifdef TWO_SIDED
            fragColorBehind = colourAt(surface, lightAt(-N, toEye), fog);
        #endif
        #else
            fragFog = fog;
        #ifdef PIXEL_LIT
            fragPosition = position;
            fragNormal = N;
        #else
            fragLight = lightAt(N, toEye);
        #ifdef TWO_SIDED
            fragLightBehind = lightAt(-N, toEye);
        #endif
        #endif
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #ifdef COLOURED_AT_VERTICES
        #ifdef TWO_SIDED
        in vec4 fragColorBehind;
        #endif
        #elif defined(LIT)
        in float fragFog;
        #ifdef PIXEL_LIT
        in vec3 fragPosition;
        in vec3 fragNormal;
        #else
        in vec4 fragLight;
        #ifdef TWO_SIDED
        in vec4 fragLightBehind;
        #endif
        #endif
        #endif

        uniform sampler2D texture0;
        uniform int frontIsOutside;    // which winding on screen shows a mesh's outside

        out vec4 finalColor;

        void main()
        {
            // A two-sided surface seen from behind is lit on the side that faces the eye.
            bool outside = gl_FrontFacing == (frontIsOutside != 0);
        #if defined(COLOURED_AT_VERTICES) && defined(TWO_SIDED)
            vec4 surface = outside ? fragColor : fragColorBehind;
        #elif defined(TEXTURED)
            vec4 surface = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 surface = fragColor;
        #endif
        #ifdef CUT_OUT
            if (surface.a < 0.004) discard;
        #endif
        #if defined(PIXEL_LIT)
            vec3 N = normalize(fragNormal);
            if (!outside) N = -N;
            vec3 color = surface.rgb * diffuseAt(N) + lightColor * highlightAt(N, normalize(viewPosition - fragPosition));
            finalColor = vec4(mix(softClip(color), fogColor, fragFog), surface.a);
        #elif defined(LIT) && !defined(COLOURED_AT_VERTICES)
        #ifdef TWO_SIDED
            vec4 light = outside ? fragLight : fragLightBehind;
        #else
            vec4 light = fragLight;
        #endif
            finalColor = vec4(mix(softClip(surface.rgb * light.rgb + lightColor * light.a), fogColor, fragFog), surface.a);
        #else
            finalColor = surface;
        #endif
        }
        """;

    public static string VertexFor(ShaderVariant variant) => "#version 330\n" + variant.Defines() + Common + Vertex;

    public static string FragmentFor(ShaderVariant variant) => "#version 330\n" + variant.Defines() + Common + Fragment;
}
