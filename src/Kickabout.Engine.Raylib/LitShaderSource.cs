namespace Kickabout.Engine.Raylib;

/// <summary>
/// The shaders meshes are drawn with, one source in variants (<see cref="ShaderVariant"/>). The lit ones give a soft
/// wrapped diffuse from the sun, a sky-and-ground ambient, an optional highlight, vertex colours, tint and picture,
/// and a gentle fog worked out per vertex. Light is worked out per vertex too, which matches per-pixel light on flat
/// faces; only a sharp highlight is worked out per pixel. A two-sided surface carries the light of both its sides and
/// shows the one facing the eye. Only see-through surfaces cut out empty fragments, so the rasteriser can reject
/// hidden opaque fragments before shading them, and a surface without a picture samples none.
/// </summary>
internal static class LitShaderSource
{
    private const string Vertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 viewPosition;
        uniform float fogDistance;
        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientColor;
        uniform float shininess;       // highlight exponent, 0 for none

        out vec2 fragTexCoord;
        out vec4 fragColor;
        #ifdef LIT
        out float fragFog;
        #endif
        #ifdef PIXEL_LIT
        out vec3 fragPosition;
        out vec3 fragNormal;
        #elif defined(LIT)
        out vec4 fragLight;            // the factor of the surface's colour, and the highlight's share of the light
        #ifdef TWO_SIDED
        out vec4 fragLightBehind;
        #endif
        #endif

        const float fogStrength = 0.75;
        const vec3 skyTint = vec3(0.90, 0.97, 1.12);
        const vec3 groundTint = vec3(1.10, 0.98, 0.86);
        const float highlightStrength = 0.35;

        // The light on a surface of unit normal N seen along toEye: the factor of its colour, and how much of the
        // light's colour its highlight adds.
        vec4 lightAt(vec3 N, vec3 toEye)
        {
            vec3 L = -lightDirection;
            float facing = dot(N, L);
            float wrapped = facing * 0.5 + 0.5;
            vec3 light = ambientColor * mix(groundTint, skyTint, N.y * 0.5 + 0.5) + lightColor * wrapped * wrapped;
            float highlight = shininess > 0.0 && facing > 0.0
                ? highlightStrength * pow(max(dot(N, normalize(L + toEye)), 0.0), shininess)
                : 0.0;
            return vec4(light, highlight);
        }

        void main()
        {
            vec3 position = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = colDiffuse * vertexColor;
        #ifdef LIT
            vec3 toEye = viewPosition - position;
            fragFog = fogStrength * (1.0 - exp(-dot(toEye, toEye) / (fogDistance * fogDistance)));
            vec3 N = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
        #ifdef PIXEL_LIT
            fragPosition = position;
            fragNormal = N;
        #else
            toEye = normalize(toEye);
            fragLight = lightAt(N, toEye);
        #ifdef TWO_SIDED
            fragLightBehind = lightAt(-N, toEye);
        #endif
        #endif
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        #ifdef LIT
        in float fragFog;
        #endif
        #ifdef PIXEL_LIT
        in vec3 fragPosition;
        in vec3 fragNormal;
        #elif defined(LIT)
        in vec4 fragLight;
        #ifdef TWO_SIDED
        in vec4 fragLightBehind;
        #endif
        #endif

        uniform sampler2D texture0;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float shininess;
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
        #ifdef TEXTURED
            vec4 surface = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 surface = fragColor;
        #endif
        #ifdef CUT_OUT
            if (surface.a < 0.004) discard;
        #endif
        #ifdef PIXEL_LIT
            vec3 N = normalize(fragNormal);
            // A two-sided surface seen from behind is lit on the side that faces the eye.
            if (gl_FrontFacing != (frontIsOutside != 0)) N = -N;
            vec3 L = -lightDirection;
            float facing = dot(N, L);
            float wrapped = facing * 0.5 + 0.5;
            vec3 sky = ambientColor * mix(groundTint, skyTint, N.y * 0.5 + 0.5);
            vec3 color = surface.rgb * (sky + lightColor * wrapped * wrapped);
            if (facing > 0.0)
            {
                vec3 H = normalize(L + normalize(viewPosition - fragPosition));
                color += lightColor * highlightStrength * pow(max(dot(N, H), 0.0), shininess);
            }
        #elif defined(LIT)
        #ifdef TWO_SIDED
            vec4 light = gl_FrontFacing == (frontIsOutside != 0) ? fragLight : fragLightBehind;
        #else
            vec4 light = fragLight;
        #endif
            vec3 color = surface.rgb * light.rgb + lightColor * light.a;
        #endif
        #ifdef LIT
            finalColor = vec4(mix(softClip(color), fogColor, fragFog), surface.a);
        #else
            finalColor = surface;
        #endif
        }
        """;

    public static string VertexFor(ShaderVariant variant) => "#version 330\n" + variant.Defines() + Vertex;

    public static string FragmentFor(ShaderVariant variant) => "#version 330\n" + variant.Defines() + Fragment;
}
