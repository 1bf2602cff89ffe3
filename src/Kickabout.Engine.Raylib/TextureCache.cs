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
/// (smoothed, not mip-mapped), so repainting it during play costs no mipmap rebuild.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly GpuCache<Texture2D, UploadedTexture> cache = new(Upload, t => Rl.UnloadTexture(t.Gpu));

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

    public void DropUnused(long frame) => cache.DropUnused(frame);

    public void Dispose()
    {
        cache.Clear();
        Rl.UnloadTexture(White);
    }

    private static UploadedTexture Upload(Texture2D texture)
    {
        uint id;
        fixed (Rendering.Color* pixels = texture.Pixels)
            id = Rlgl.LoadTexture(pixels, texture.Width, texture.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var uploaded = new UploadedTexture
        {
            Gpu = new Raylib_cs.Texture2D
            {
                Id = id,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            },
            Version = texture.Version,
            Translucent = AnyTranslucent(texture.Pixels),
        };
        if (texture.Smooth) GenerateMipmaps(uploaded);
        else Rl.SetTextureFilter(uploaded.Gpu, TextureFilter.Point);
        texture.ReleasePixels();
        return uploaded;
    }

    private static void GenerateMipmaps(UploadedTexture uploaded)
    {
        var gpu = uploaded.Gpu;
        Rl.GenTextureMipmaps(ref gpu);
        Rl.SetTextureFilter(gpu, TextureFilter.Trilinear);
        uploaded.Gpu = gpu;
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
