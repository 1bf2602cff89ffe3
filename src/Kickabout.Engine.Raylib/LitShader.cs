using System.Numerics;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>The scene-wide light of a frame, as the lit shader takes it.</summary>
internal readonly record struct SceneLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 ViewPosition, Vector3 FogColor, float FogDistance);

/// <summary>The compiled lit shader and its uniforms; surface settings are sent only when they change.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int fogColor;
    private readonly int fogDistance;
    private readonly int shininess;
    private readonly int unlit;
    private float sentShininess = float.NaN;
    private int sentUnlit = -1;

    public LitShader()
    {
        Shader = Rl.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException("The lit shader did not compile.");
        lightDirection = Rl.GetShaderLocation(Shader, "lightDirection");
        lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        ambientColor = Rl.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Rl.GetShaderLocation(Shader, "viewPosition");
        fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        fogDistance = Rl.GetShaderLocation(Shader, "fogDistance");
        shininess = Rl.GetShaderLocation(Shader, "shininess");
        unlit = Rl.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    public void SetLighting(in SceneLighting lighting)
    {
        Rl.SetShaderValue(Shader, lightDirection, lighting.LightDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, lightColor, lighting.LightColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, ambientColor, lighting.Ambient, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, viewPosition, lighting.ViewPosition, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, fogColor, lighting.FogColor, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, fogDistance, lighting.FogDistance, ShaderUniformDataType.Float);
    }

    public void SetSurface(bool isUnlit, float highlightExponent)
    {
        var unlitValue = isUnlit ? 1 : 0;
        if (unlitValue != sentUnlit)
        {
            Rl.SetShaderValue(Shader, unlit, unlitValue, ShaderUniformDataType.Int);
            sentUnlit = unlitValue;
        }

        if (highlightExponent != sentShininess)
        {
            Rl.SetShaderValue(Shader, shininess, highlightExponent, ShaderUniformDataType.Float);
            sentShininess = highlightExponent;
        }
    }

    public void Dispose() => Rl.UnloadShader(Shader);
}
