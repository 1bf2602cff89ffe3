using System.Numerics;
using Kickabout.Engine.Rendering;
using static Kickabout.Game.Content.Art.Tone;

namespace Kickabout.Game.Content.Figure;

/// <summary>The footballer's colours and the materials that every figure shares.</summary>
internal static class FigureMaterials
{
    public static readonly Color Skin = Color.Hex("#F7C7A0");
    public static readonly Color SkinShade = Color.Hex("#EBAE86");
    public static readonly Color Hair = Color.Hex("#4A2E22");
    public static readonly Color BootColour = Color.Hex("#2A2C38");
    public static readonly Color SoleColour = Color.Hex("#F2F2F0");

    /// <summary>For meshes that carry their colours per vertex: skin, boots, hats.</summary>
    public static readonly Material VertexColoured = new("figure_vertex_colours", Color.White);

    public static readonly Material Shiny = new("figure_shiny", Color.White) { Shininess = 24f };

    /// <summary>What the kit renderers wear until a team dresses them.</summary>
    public static readonly Material PlainKit = new("figure_plain_kit", Color.Hex("#D9DDE6"));

    public static readonly Material Shadow = new("figure_shadow", Color.White, ShadowPicture()) { Unlit = true };

    /// <summary>A soft dark blot, darkest in the middle.</summary>
    private static Texture2D ShadowPicture()
    {
        var p = Canvas("figure_shadow", 64, 64);
        var c = new Vector2(32f, 32f);
        p.FillCircle(c, 31f, Paint.Radial(c, 31f, new Gradient((0f, Color.Black.WithAlpha(0.34f)), (0.6f, Color.Black.WithAlpha(0.22f)), (1f, Color.Black.WithAlpha(0f)))));
        return p.Target;
    }
}
