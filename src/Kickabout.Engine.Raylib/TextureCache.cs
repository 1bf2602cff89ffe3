using System.Buffers;
using Kickabout.Engine.Rendering;
using Raylib_cs;
using Texture2D = Kickabout.Engine.Rendering.Texture2D;

namespace Kickabout.Engine.Raylib;

/// <summary>A picture on the GPU, and whether any of its pixels lets what is behind show through.</summary>
internal readonly record struct GpuTexture(Raylib_cs.Texture2D Texture, bool Translucent);

/// <summary>
/// Engine pictures on the GPU, uploaded on first use and again whenever their version changes. A picture painted on
/// demand lets its pixels go once uploaded (it is painted again if anything needs them), so a picture that never
/// changes is held once, on the GPU. One repainted after its first upload is updated without mipmaps from then on
/// (smoothed, not mip-mapped), so repainting it during play costs no mipmap rebuild. A smooth picture's mipmaps are
/// made here (<see cref="MipChain"/>) and go up with it.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Pictures not drawn lately still held, most recent first: remaking one means painting it again.</summary>
    private const long UnusedBytesKept = 4L << 20;

    private readonly GpuCache<Texture2D, UploadedTexture> cache = new(
        Upload, t => Rl.UnloadTexture(t.Gpu), bytes: t => HeldGraphics.PictureBytes(t.Gpu.Width, t.Gpu.Height, t.Gpu.Mipmaps), unusedBytesKept: UnusedBytesKept);

    public TextureCache()
    {
        var image = Rl.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
    }

    /// <summary>Stands in for a missing picture.</summary>
    public Raylib_cs.Texture2D White { get; }

    public GpuTexture Get(Texture2D texture, long frame)
    {
        var uploaded = cache.Get(texture, frame);
        if (uploaded.Version != texture.Version)
        {
            fixed (Rendering.Color* pixels = texture.Pixels) Rl.UpdateTexture(uploaded.Gpu, pixels);
            // Its mipmaps now show the old picture: sample the full-size level alone.
            if (texture.Smooth && !uploaded.Repainted) Rl.SetTextureFilter(uploaded.Gpu with { Mipmaps = 1 }, TextureFilter.Bilinear);
            uploaded.Repainted = true;
            uploaded.Version = texture.Version;
            uploaded.Translucent = AnyTranslucent(texture.Pixels);
            texture.ReleasePixels();
        }

        return new GpuTexture(uploaded.Gpu, uploaded.Translucent);
    }

    /// <summary>Whether <paramref name="texture"/> is on the GPU now.</summary>
    public bool Holds(Texture2D texture) => cache.Holds(texture);

    /// <summary>
    /// Paints <paramref name="pictures"/> (not uploaded, not painted) on workers side by side, as the first frame of a
    /// new screen finds a dozen of them to upload at once; the list is emptied.
    /// </summary>
    public static void PaintAhead(List<Texture2D> pictures)
    {
        if (pictures.Count > 1) Parallel.ForEach(pictures, p => _ = p.Pixels);
        pictures.Clear();
    }

    public void DropUnused(long frame) => cache.DropUnused(frame);

    /// <summary>Adds the pictures held on the GPU now, and the painted pixels any of them still keeps.</summary>
    public void AddHeld(List<HeldGraphics> held)
    {
        held.Add(new HeldGraphics("picture", "white", 1, 1, 4));
        cache.ForEach((texture, uploaded) =>
        {
            var (width, height) = (uploaded.Gpu.Width, uploaded.Gpu.Height);
            held.Add(new HeldGraphics("picture", texture.Name, width, height, HeldGraphics.PictureBytes(width, height, uploaded.Gpu.Mipmaps)));
            if (texture.HoldsPixels) held.Add(new HeldGraphics("pixels kept", texture.Name, width, height, 4L * width * height));
        });
    }

    public void Dispose()
    {
        cache.Clear();
        Rl.UnloadTexture(White);
    }

    private static UploadedTexture Upload(Texture2D texture)
    {
        var (width, height) = (texture.Width, texture.Height);
        var levels = texture.Smooth ? MipChain.Levels(width, height) : 1;
        var chain = texture.Smooth ? ArrayPool<Rendering.Color>.Shared.Rent(MipChain.Length(width, height)) : texture.Pixels;
        if (texture.Smooth) MipChain.Build(texture.Pixels, width, height, chain);
        uint id;
        fixed (Rendering.Color* pixels = chain) id = Rlgl.LoadTexture(pixels, width, height, PixelFormat.UncompressedR8G8B8A8, levels);
        if (texture.Smooth) ArrayPool<Rendering.Color>.Shared.Return(chain);
        var uploaded = new UploadedTexture
        {
            Gpu = new Raylib_cs.Texture2D
            {
                Id = id,
                Width = width,
                Height = height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            },
            Version = texture.Version,
            Translucent = AnyTranslucent(texture.Pixels),
        };
        Rl.SetTextureFilter(uploaded.Gpu, texture.Smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        texture.ReleasePixels();
        return uploaded;
    }

    private static bool AnyTranslucent(Rendering.Color[] pixels)
    {
        foreach (var pixel in pixels)
        {
            if (pixel.A < 255) return true;
        }

        return false;
    }

    private sealed class UploadedTexture
    {
        public Raylib_cs.Texture2D Gpu { get; set; }

        public int Version { get; set; }

        public bool Translucent { get; set; }

        /// <summary>Updated since its first upload: drawn from its full-size level alone.</summary>
        public bool Repainted { get; set; }
    }
}
