namespace Kickabout.Engine.Raylib;

/// <summary>
/// The one shader every mesh is drawn with: a soft wrapped diffuse from the sun, a sky-and-ground
/// ambient, an optional highlight, vertex colours, tint and picture, and a gentle fog.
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

        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;

        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = vec3(matNormal * vec4(vertexNormal, 0.0));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;

        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;   // the way the light travels
        uniform vec3 lightColor;       // colour times intensity
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform float fogDistance;
        uniform float shininess;       // highlight exponent, 0 for none
        uniform int unlit;

        out vec4 finalColor;

        const vec3 skyTint = vec3(0.90, 0.97, 1.12);
        const vec3 groundTint = vec3(1.10, 0.98, 0.86);
        const float fogStrength = 0.75;
        const float highlightStrength = 0.35;

        // Rolls bright values off smoothly instead of clipping them flat.
        vec3 softClip(vec3 c)
        {
            vec3 over = max(c - 0.8, 0.0);
            return min(c, 0.8) + 0.2 * (1.0 - exp(-over / 0.2));
        }

        void main()
        {
            vec4 surface = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (surface.a < 0.004) discard;
            if (unlit != 0)
            {
                finalColor = surface;
                return;
            }

            vec3 toEye = viewPosition - fragPosition;
            float eyeDistance = length(toEye);
            vec3 V = toEye / max(eyeDistance, 1e-4);
            vec3 N = normalize(fragNormal);
            // Light the side that faces the eye, whatever the triangle's winding.
            vec3 face = cross(dFdx(fragPosition), dFdy(fragPosition));
            if (dot(face, V) < 0.0) face = -face;
            if (dot(N, face) < 0.0) N = -N;

            vec3 L = -lightDirection;
            float wrapped = dot(N, L) * 0.5 + 0.5;
            vec3 sky = ambientColor * mix(groundTint, skyTint, N.y * 0.5 + 0.5);
            vec3 color = surface.rgb * (sky + lightColor * wrapped * wrapped);
            if (shininess > 0.0 && dot(N, L) > 0.0)
            {
                vec3 H = normalize(L + V);
                color += lightColor * highlightStrength * pow(max(dot(N, H), 0.0), shininess);
            }

            float fog = 1.0 - exp(-(eyeDistance * eyeDistance) / (fogDistance * fogDistance));
            finalColor = vec4(mix(softClip(color), fogColor, fog * fogStrength), surface.a);
        }
        """;
}
