namespace Kickabout.Engine.Raylib;

/// <summary>How a variant of the mesh shader lights a surface.</summary>
internal enum ShaderLighting
{
    /// <summary>Drawn in its own colours, without fog.</summary>
    Unlit,

    /// <summary>Light worked out at the vertices, for surfaces seen from their outside only.</summary>
    PerVertex,

    /// <summary>Light of both sides worked out at the vertices, the side facing the eye shown.</summary>
    PerVertexTwoSided,

    /// <summary>Normal and highlight worked out for each pixel, for sharp highlights.</summary>
    PerPixel,
}

/// <summary>One variant of the mesh shader: what it works out per fragment is only what its surfaces need.</summary>
/// <param name="Lighting">How light is worked out.</param>
/// <param name="CutOut">Leaves out nearly transparent fragments (for see-through surfaces only).</param>
/// <param name="Textured">Samples the surface's picture; a surface without one takes its tint and vertex colours alone.</param>
internal readonly record struct ShaderVariant(ShaderLighting Lighting, bool CutOut, bool Textured)
{
    /// <summary>Highlights at least this sharp (their exponent) are worked out per pixel: softer ones vary too little across a triangle to show the difference.</summary>
    public const float SharpHighlight = 4f;

    /// <summary>How many variants there are; <see cref="Index"/> numbers them from 0.</summary>
    public const int Count = 16;

    public int Index => ((int)Lighting << 2) | (CutOut ? 2 : 0) | (Textured ? 1 : 0);

    /// <summary>The variant <see cref="Index"/> numbers so.</summary>
    public static ShaderVariant FromIndex(int index) => new((ShaderLighting)(index >> 2), (index & 2) != 0, (index & 1) != 0);

    /// <summary>A short name, such as "PerPixel cut-out textured".</summary>
    public override string ToString() => $"{Lighting}{(CutOut ? " cut-out" : "")}{(Textured ? " textured" : "")}";

    /// <summary>The variant a surface takes.</summary>
    public static ShaderVariant For(bool unlit, float shininess, bool twoSided, bool cutOut, bool textured) => new(
        unlit ? ShaderLighting.Unlit
        : shininess >= SharpHighlight ? ShaderLighting.PerPixel
        : twoSided ? ShaderLighting.PerVertexTwoSided
        : ShaderLighting.PerVertex,
        cutOut,
        textured);

    /// <summary>The preprocessor lines that pick this variant out of the shader source.</summary>
    public string Defines() =>
        (Lighting != ShaderLighting.Unlit ? "#define LIT\n" : "")
        + (Lighting == ShaderLighting.PerPixel ? "#define PIXEL_LIT\n" : "")
        + (Lighting == ShaderLighting.PerVertexTwoSided ? "#define TWO_SIDED\n" : "")
        + (CutOut ? "#define CUT_OUT\n" : "")
        + (Textured ? "#define TEXTURED\n" : "");
}
