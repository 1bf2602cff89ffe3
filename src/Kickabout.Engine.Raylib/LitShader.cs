using System.Numerics;
using Raylib_cs;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Engine.Raylib;

/// <summary>The scene-wide light of a frame, as the lit shader takes it.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPosition, Vector3 FogColor, float FogDistance);

/// <summary>
/// One compiled variant of the mesh shader, drawing meshes straight from their vertex arrays: the program stays
/// bound while the draws that follow take the same variant and surface settings are sent only when they change,
/// which keeps each draw cheap on a software renderer.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly Shader shader;
    private readonly int mvp;
    private readonly int model;
    private readonly int normalMatrix;
    private readonly int tint;
    private readonly int picture;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogDistance;
    private readonly int shininess;
    private readonly int frontIsOutside;
    private Matrix4x4 viewProjection;
    private Surface? sent;
    private bool? sentFacing;

    public LitShader(ShaderVariant variant)
    {
        shader = Rl.LoadShaderFromMemory(LitShaderSource.VertexFor(variant), LitShaderSource.FragmentFor(variant));
        if (shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"The mesh shader {variant} did not compile.");
        mvp = Rl.GetShaderLocation(shader, "mvp");
        model = Rl.GetShaderLocation(shader, "matModel");
        normalMatrix = Rl.GetShaderLocation(shader, "matNormal");
        tint = Rl.GetShaderLocation(shader, "colDiffuse");
        picture = Rl.GetShaderLocation(shader, "texture0");
        lightDirection = Rl.GetShaderLocation(shader, "lightDirection");
        lightColor = Rl.GetShaderLocation(shader, "lightColor");
        ambientColor = Rl.GetShaderLocation(shader, "ambientColor");
        viewPosition = Rl.GetShaderLocation(shader, "viewPosition");
        fogColor = Rl.GetShaderLocation(shader, "fogColor");
        fogDistance = Rl.GetShaderLocation(shader, "fogDistance");
        shininess = Rl.GetShaderLocation(shader, "shininess");
        frontIsOutside = Rl.GetShaderLocation(shader, "frontIsOutside");
    }

    /// <summary>Binds the program for a pass drawn with rlgl's current view and projection.</summary>
    public void Begin(in SceneLighting lighting)
    {
        // rlgl holds matrices for column vectors; transposed, they read as System.Numerics row-vector matrices.
        viewProjection = Matrix4x4.Transpose(Rlgl.GetMatrixModelview()) * Matrix4x4.Transpose(Rlgl.GetMatrixProjection());
        Rlgl.EnableShader(shader.Id);
        Set(lightDirection, lighting.LightDirection);
        Set(lightColor, lighting.LightColor);
        Set(ambientColor, lighting.Ambient);
        Set(viewPosition, lighting.ViewPosition);
        Set(fogColor, lighting.FogColor);
        Set(fogDistance, lighting.FogDistance, ShaderUniformDataType.Float);
        Set(picture, 0, ShaderUniformDataType.Int);
        Rlgl.ActiveTextureSlot(0);
        sent = null;
        sentFacing = null;
    }

    public void SetSurface(Color color, uint textureId, float highlightExponent)
    {
        var last = sent;
        if (last?.Color != color) Set(tint, new Vector4(color.R, color.G, color.B, color.A) / 255f, ShaderUniformDataType.Vec4);
        if (last?.TextureId != textureId) Rlgl.EnableTexture(textureId);
        if (last?.Shininess != highlightExponent) Set(shininess, highlightExponent, ShaderUniformDataType.Float);
        sent = new Surface(color, textureId, highlightExponent);
    }

    /// <summary>Which winding on screen shows a mesh's outside, so a two-sided surface is lit on the side seen.</summary>
    public void SetFacing(bool frontFacesOutside)
    {
        if (sentFacing == frontFacesOutside) return;
        Set(frontIsOutside, frontFacesOutside ? 1 : 0, ShaderUniformDataType.Int);
        sentFacing = frontFacesOutside;
    }

    /// <summary>Draws a mesh placed by a System.Numerics (row-vector) world matrix.</summary>
    public void Draw(in Raylib_cs.Mesh mesh, in Matrix4x4 world)
    {
        // Uniforms take column-vector matrices: transposes, and the normal matrix (inverse transpose) becomes the plain inverse.
        Rlgl.SetUniformMatrix(mvp, Matrix4x4.Transpose(world * viewProjection));
        Rlgl.SetUniformMatrix(model, Matrix4x4.Transpose(world));
        Rlgl.SetUniformMatrix(normalMatrix, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }

    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Rl.UnloadShader(shader);

    private static void Set<T>(int location, T value, ShaderUniformDataType type = ShaderUniformDataType.Vec3)
        where T : unmanaged => Rlgl.SetUniform(location, &value, (int)type, 1);

    private readonly record struct Surface(Color Color, uint TextureId, float Shininess);
}
