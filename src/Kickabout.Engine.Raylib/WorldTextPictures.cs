using System.Numerics;
using Kickabout.Engine.Rendering;
using Raylib_cs;
using Color = Kickabout.Engine.Rendering.Color;
using Mesh = Kickabout.Engine.Rendering.Mesh;

namespace Kickabout.Engine.Raylib;

/// <summary>A world text's look rendered into a texture, and the texture's size in line heights.</summary>
internal sealed record WorldTextPicture(RenderTexture2D Target, Raylib_cs.Texture2D Texture, Vector2 Size);

/// <summary>
/// World texts rendered once per text, colour and outline into textures of the interface font at its base
/// size, with mipmaps for the distance. The pixels keep straight alpha: the target is cleared to the
/// colour underneath with no alpha, and alpha adds up as glyphs land, so edges blend without dark fringes.
/// </summary>
internal sealed class WorldTextPictures : IDisposable
{
    /// <summary>Pixels left round the glyphs, which may reach a little past their advance.</summary>
    private const float Margin = 2f;

    private readonly UiFont font;
    private readonly GpuCache<WorldTextLook, WorldTextPicture> cache;
    private readonly TextLayout layout = new();
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<WorldText, WorldTextLook> looks = new();

    public WorldTextPictures(UiFont font)
    {
        this.font = font;
        cache = new GpuCache<WorldTextLook, WorldTextPicture>(Render, picture => Rl.UnloadRenderTexture(picture.Target), EqualityComparer<WorldTextLook>.Default);
    }

    /// <summary>
    /// A unit square in XY facing −Z, that a picture is stretched over; its texture coordinates run bottom-up,
    /// as a render texture's rows do.
    /// </summary>
    public static Mesh Quad { get; } = new(
        "world text",
        [new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        [0, 1, 2, 0, 2, 3]);

    /// <summary>The text's picture; a new look is rendered here, so call it outside the 3D pass.</summary>
    public WorldTextPicture Get(WorldText text, long frame)
    {
        // Each text keeps the look it was last drawn with, so a frame makes no new key while nothing changed.
        if (!looks.TryGetValue(text, out var look) || look.Text != text.Text || look.Color != text.Color || look.Outline != text.Outline)
        {
            look = new WorldTextLook(text.Text, text.Color, text.Outline);
            looks.AddOrUpdate(text, look);
        }

        return cache.Get(look, frame);
    }

    public void DropUnused(long frame) => cache.DropUnused(frame);

    /// <summary>Adds each text's render target: its picture with its levels, and the target's depth buffer.</summary>
    public void AddHeld(List<HeldGraphics> held) => cache.ForEach((look, picture) =>
    {
        var (width, height) = (picture.Texture.Width, picture.Texture.Height);
        held.Add(new HeldGraphics("world text", look.Text, width, height, HeldGraphics.PictureBytes(width, height, picture.Texture.Mipmaps)));
        if (picture.Target.Depth.Id != 0) held.Add(new HeldGraphics("world text depth", look.Text, width, height, 4L * width * height));
    });

    public void Dispose() => cache.Clear();

    private WorldTextPicture Render(WorldTextLook look)
    {
        float size = UiFont.BaseSize;
        layout.Compute(look.Text, size, new Vector2(float.PositiveInfinity), wrap: false, font);
        var outline = look.Outline is null ? 0f : size * TextOutline.Share;
        var pad = outline + Margin;
        var width = layout.Lines.Max(line => line.Width);
        var pixels = new Vector2(MathF.Ceiling(width + 2 * pad), MathF.Ceiling(layout.Lines.Count * size + 2 * pad));
        var target = ColourTarget.Load((int)pixels.X, (int)pixels.Y);

        Rl.BeginTextureMode(target);
        Rl.ClearBackground((look.Outline ?? look.Color).ToRaylib(alpha: 0f));
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        if (look.Outline is { } outlineColor)
        {
            foreach (var direction in TextOutline.Directions) DrawLines(look.Text, width, pad, direction * outline, outlineColor);
        }

        DrawLines(look.Text, width, pad, Vector2.Zero, look.Color);
        Rl.EndBlendMode();
        Rl.EndTextureMode();

        var texture = target.Texture;
        Rl.GenTextureMipmaps(ref texture);
        Rl.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new WorldTextPicture(target, texture, pixels / size);
    }

    /// <summary>Draws the laid-out lines, each centred in the block.</summary>
    private void DrawLines(string text, float width, float pad, Vector2 offset, Color color)
    {
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i];
            var pen = new Vector2(pad + (width - line.Width) / 2, pad + i * layout.Size) + offset;
            font.DrawRun(text.AsSpan(line.Start, line.Length), pen, layout.Size, color.ToRaylib());
        }
    }

    private sealed record WorldTextLook(string Text, Color Color, Color? Outline);
}
