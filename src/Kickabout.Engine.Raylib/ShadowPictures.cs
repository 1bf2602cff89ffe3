using System.Numerics;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// The soft shadows under interface images. A shadow is four faint copies of the image's rounded rectangle, each grown a
/// little more, so how dark a pixel gets depends only on how far outside the rectangle it lies. That is painted once
/// for each corner radius and shadow size into a small picture that is drawn in nine pieces (the corners as painted,
/// the edges and the middle stretched): one blended layer a shadow instead of four.
/// </summary>
internal sealed unsafe class ShadowPictures : IDisposable
{
    private const int Layers = 4;
    private const float LayerAlpha = 0.09f;
    private readonly GpuCache<ShadowKey, Raylib_cs.Texture2D> pictures = new(key => Upload(key.Radius, key.Size), Rl.UnloadTexture);

    /// <summary>
    /// Draws the shadow of a rounded rectangle (in pixels): its copies grow by up to half of <paramref name="size"/>
    /// on every side and sit half of it lower.
    /// </summary>
    public void Draw(Rectangle rect, float radius, float size, float alpha, long frame)
    {
        var key = new ShadowKey((int)MathF.Round(MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2)), Math.Max(1, (int)MathF.Round(size)));
        var texture = pictures.Get(key, frame);
        var (margin, border) = (Margin(key.Size), Border(key.Radius, key.Size));
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        var dest = new Rectangle(rect.X - margin, rect.Y - margin + size * 0.5f, rect.Width + 2 * margin, rect.Height + 2 * margin);
        Rl.DrawTextureNPatch(texture, info, dest, Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, (int)MathF.Round(255 * Math.Clamp(alpha, 0f, 1f))));
    }

    /// <summary>Lets go of the pictures of shadows not drawn for a while.</summary>
    public void DropUnused(long frame) => pictures.DropUnused(frame);

    public void AddHeld(List<HeldGraphics> held) => pictures.ForEach((key, texture) =>
    {
        var side = texture.Width;
        held.Add(new HeldGraphics("shadow", $"radius {key.Radius}, size {key.Size}", side, side, 4L * side * side));
    });

    public void Dispose() => pictures.Clear();

    /// <summary>
    /// The picture of a shadow, black with the darkness in alpha, one side long: the rectangle sits <see cref="Margin"/>
    /// in from each side with 2 straight pixels between its corners, so each of the nine pieces is uniform where it is
    /// stretched.
    /// </summary>
    internal static Rendering.Color[] Paint(int radius, int size, out int side)
    {
        var margin = Margin(size);
        side = 2 * Border(radius, size) + 2;
        var pixels = new Rendering.Color[side * side];
        var half = side / 2f - margin;
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                // How far the pixel's centre lies outside the rounded rectangle (negative inside).
                var q = Vector2.Abs(new Vector2(x + 0.5f, y + 0.5f) - new Vector2(side / 2f)) - new Vector2(half - radius);
                var outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
                var clear = 1f;
                for (var layer = 1; layer <= Layers; layer++)
                {
                    var grown = size * layer / (2f * Layers);
                    clear *= 1f - LayerAlpha * Math.Clamp(grown - outside + 0.5f, 0f, 1f);
                }

                pixels[y * side + x] = new Rendering.Color(0, 0, 0, (byte)MathF.Round(255 * (1f - clear)));
            }
        }

        return pixels;
    }

    /// <summary>The room round the rectangle for its largest copy, and a pixel to spare.</summary>
    private static int Margin(int size) => (size + 1) / 2 + 1;

    /// <summary>The size of a corner piece: the margin, the corner's arc and one straight pixel.</summary>
    private static int Border(int radius, int size) => Margin(size) + radius + 1;

    private static Raylib_cs.Texture2D Upload(int radius, int size)
    {
        var pixels = Paint(radius, size, out var side);
        uint id;
        fixed (Rendering.Color* p = pixels) id = Rlgl.LoadTexture(p, side, side, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Raylib_cs.Texture2D { Id = id, Width = side, Height = side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private readonly record struct ShadowKey(int Radius, int Size);
}
