namespace Kickabout.Engine.Raylib;

/// <summary>
/// The mesh shader's variants, each compiled the first time a surface needs it, and the one bound now: a group of
/// draws binds each variant only when the next draw needs another.
/// </summary>
internal sealed class MeshShaders : IDisposable
{
    private readonly LitShader?[] made = new LitShader?[ShaderVariant.Count];
    private LitShader? bound;

    /// <summary>Binds <paramref name="variant"/> unless it is bound already, and returns it.</summary>
    public LitShader Use(ShaderVariant variant, in SceneLighting lighting)
    {
        var shader = made[variant.Index] ??= new LitShader(variant);
        if (shader == bound) return shader;
        bound?.End();
        shader.Begin(lighting);
        bound = shader;
        return shader;
    }

    /// <summary>Unbinds the variant bound, at the end of a group of draws.</summary>
    public void End()
    {
        bound?.End();
        bound = null;
    }

    /// <summary>
    /// Adds the variants compiled so far. What each holds lives inside the driver (a software renderer compiles more
    /// code for each set of states it is drawn with), so no size is given.
    /// </summary>
    public void AddHeld(List<HeldGraphics> held)
    {
        for (var index = 0; index < made.Length; index++)
        {
            if (made[index] is not null) held.Add(new HeldGraphics("shader program", ShaderVariant.FromIndex(index).ToString(), 0, 0, 0));
        }
    }

    public void Dispose()
    {
        foreach (var shader in made) shader?.Dispose();
    }
}
