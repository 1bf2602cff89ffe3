using System.Numerics;
using Kickabout.Engine.UI;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Outlined interface texts kept as pictures: an outline is the glyphs drawn nine times, so a text that stays as it
/// is (its words, size, colours and place in pixels) is rendered once into a texture and then copied pixel for pixel.
/// A text that changed since the last frame is drawn directly until it holds still for a frame. The pixels keep
/// straight alpha, as world texts' do: the target is cleared to the outline's colour with no alpha, and alpha adds up
/// as glyphs land.
/// </summary>
internal sealed class OutlinedTextPictures(UiFont font) : IDisposable
{
    private readonly GpuCache<UiText, Entry> entries = new(_ => new Entry(), Unload);

    /// <summary>
    /// Draws the laid-out lines from their pens (pixels) from the text's picture; false when the text changed since
    /// the last frame and the caller should draw it directly.
    /// </summary>
    public bool TryDraw(UiText text, TextLayout layout, ReadOnlySpan<Vector2> pens, float pixelSize, float thickness, Raylib_cs.Color fill, Raylib_cs.Color outline, long frame)
    {
        var entry = entries.Get(text, frame);
        var look = new Look(text.Text, pixelSize, thickness, Packed(fill), Packed(outline), pens.Length, pens.Length > 0 ? pens[0] : Vector2.Zero, pens.Length > 0 ? pens[^1] : Vector2.Zero);
        if (look != entry.Seen)
        {
            entry.Seen = look;
            return false;
        }

        if (entry.Drawn != look) Render(entry, text.Text, layout, pens, pixelSize, thickness, fill, outline);
        entry.Drawn = look;
        var texture = entry.Target.Texture;
        // A render texture's rows run bottom-up.
        Rl.DrawTextureRec(texture, new Rectangle(0, 0, texture.Width, -texture.Height), entry.Origin, Raylib_cs.Color.White);
        return true;
    }

    public void DropUnused(long frame) => entries.DropUnused(frame);

    /// <summary>Adds each outlined text's render target, and the target's depth buffer.</summary>
    public void AddHeld(List<HeldGraphics> held) => entries.ForEach((text, entry) =>
    {
        if (entry.Target.Id == 0) return;
        var (width, height) = (entry.Target.Texture.Width, entry.Target.Texture.Height);
        held.Add(new HeldGraphics("outlined text", text.Text, width, height, 4L * width * height));
        if (entry.Target.Depth.Id != 0) held.Add(new HeldGraphics("outlined text depth", text.Text, width, height, 4L * width * height));
    });

    public void Dispose() => entries.Clear();

    private static uint Packed(Raylib_cs.Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    private static void Unload(Entry entry)
    {
        if (entry.Target.Id != 0) Rl.UnloadRenderTexture(entry.Target);
    }

    private void Render(Entry entry, string text, TextLayout layout, ReadOnlySpan<Vector2> pens, float pixelSize, float thickness, Raylib_cs.Color fill, Raylib_cs.Color outline)
    {
        // Glyphs may reach past their advance and line: room for that and the outline all round.
        var pad = thickness + pixelSize * 0.35f + 2f;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < pens.Length; i++)
        {
            min = Vector2.Min(min, pens[i]);
            max = Vector2.Max(max, pens[i] + new Vector2(layout.Lines[i].Width * pixelSize / layout.Size, pixelSize));
        }

        var origin = new Vector2(MathF.Floor(min.X - pad), MathF.Floor(min.Y - pad));
        var size = new Vector2(MathF.Ceiling(max.X + pad), MathF.Ceiling(max.Y + pad)) - origin;
        if (entry.Target.Id == 0 || entry.Target.Texture.Width != (int)size.X || entry.Target.Texture.Height != (int)size.Y)
        {
            Unload(entry);
            entry.Target = ColourTarget.Load((int)size.X, (int)size.Y);
        }

        entry.Origin = origin;
        Rl.BeginTextureMode(entry.Target);
        Rl.ClearBackground(outline with { A = 0 });
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rl.BeginBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        foreach (var direction in TextOutline.Directions) DrawLines(text, layout, pens, origin - direction * thickness, pixelSize, outline);
        DrawLines(text, layout, pens, origin, pixelSize, fill);
        Rl.EndBlendMode();
        Rl.EndTextureMode();
    }

    private void DrawLines(string text, TextLayout layout, ReadOnlySpan<Vector2> pens, Vector2 origin, float pixelSize, Raylib_cs.Color tint)
    {
        for (var i = 0; i < pens.Length; i++)
        {
            var line = layout.Lines[i];
            font.DrawRun(text.AsSpan(line.Start, line.Length), pens[i] - origin, pixelSize, tint);
        }
    }

    /// <summary>What a text's picture shows: its words, size, outline, colours, lines and where the first and last start.</summary>
    private readonly record struct Look(
        string Text, float PixelSize, float Thickness, uint Fill, uint Outline, int Lines, Vector2 FirstPen, Vector2 LastPen);

    private sealed class Entry
    {
        public RenderTexture2D Target { get; set; }

        public Vector2 Origin { get; set; }

        public Look Seen { get; set; }

        public Look? Drawn { get; set; }
    }
}
