using System.Net;
using System.Net.Http.Headers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Rendering;
using SkiaSharp;

namespace Kickabout.Engine.App;

/// <summary>
/// Fetches pictures from the web on a worker thread and keeps them in a cache folder: a picture fetched before is asked
/// again with its validators (an unchanged one answers 304 and comes from the disk), and one that cannot be fetched is
/// taken from the disk as it was. A download is capped in size before it is decoded, the decoded picture in pixels, and
/// anything that is not a PNG, JPEG, GIF or WebP picture is refused. The picture reaches the caller on the frame loop.
/// </summary>
public sealed class ImageDownloader : IDisposable
{
    /// <summary>The largest download taken, in bytes.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;

    /// <summary>The largest picture taken, in pixels a side.</summary>
    public const int MaxSide = 2048;

    private static readonly SKEncodedImageFormat[] Accepted =
        [SKEncodedImageFormat.Png, SKEncodedImageFormat.Jpeg, SKEncodedImageFormat.Gif, SKEncodedImageFormat.Webp];

    private readonly HttpClient http;
    private readonly string? cacheFolder;

    /// <param name="cacheFolder">Where pictures are kept between runs; none keeps nothing.</param>
    public ImageDownloader(string? cacheFolder, TimeSpan? timeout = null)
    {
        this.cacheFolder = cacheFolder;
        http = new HttpClient(new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.None })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(15),
            MaxResponseContentBufferSize = MaxBytes,
        };
    }

    /// <summary>
    /// Loads the picture at <paramref name="address"/> and calls <paramref name="loaded"/> with it on
    /// <paramref name="runtime"/>'s frame loop; a picture that cannot be had calls nothing and logs why.
    /// </summary>
    public Task Load(Runtime runtime, string address, Action<Texture2D> loaded)
    {
        var task = Task.Run(async () =>
        {
            var texture = await Fetch(address).ConfigureAwait(false);
            if (texture is not null) runtime.MainThread.Post(() => loaded(texture));
        });
        return runtime.Background.Track(task);
    }

    /// <summary>The picture at the address, from the web or the cache, or null with a log line.</summary>
    public async Task<Texture2D?> Fetch(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Picture not fetched: \"{address}\" is not a web address.");
            return null;
        }

        var cached = ReadCache(address);
        byte[]? bytes;
        try
        {
            bytes = await Download(uri, cached).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or PictureTooLarge)
        {
            Log.Warning($"Picture {address} not fetched ({e.Message}){(cached is null ? "" : "; the kept copy is used")}.");
            bytes = cached?.Bytes;
        }

        if (bytes is null) return null;
        var texture = Decode(bytes, address);
        if (texture is null && cached is not null) Forget(address);
        return texture;
    }

    public void Dispose() => http.Dispose();

    /// <summary>The picture's bytes: new ones (kept in the cache), the kept ones when unchanged, or null when refused.</summary>
    private async Task<byte[]?> Download(Uri uri, Cached? cached)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, uri);
        if (cached?.ETag is { } etag && EntityTagHeaderValue.TryParse(etag, out var tag)) request.Headers.IfNoneMatch.Add(tag);
        if (cached?.LastModified is { } modified) request.Headers.IfModifiedSince = modified;
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
        if (response.StatusCode == HttpStatusCode.NotModified && cached is not null) return cached.Bytes;
        if (!response.IsSuccessStatusCode)
        {
            Log.Warning($"Picture {uri} not fetched: the server answered {(int)response.StatusCode}.");
            return null;
        }

        if (response.Content.Headers.ContentLength > MaxBytes) throw new PictureTooLarge(response.Content.Headers.ContentLength.Value);
        var bytes = await ReadCapped(response.Content).ConfigureAwait(false);
        WriteCache(uri.OriginalString, bytes, response.Headers.ETag?.ToString(), response.Content.Headers.LastModified);
        return bytes;
    }

    private static async Task<byte[]> ReadCapped(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > MaxBytes) throw new PictureTooLarge(kept.Length + read);
            kept.Write(buffer, 0, read);
        }

        return kept.ToArray();
    }

    /// <summary>Decodes a picture with Skia, refusing other formats and oversized pictures before any pixel is made.</summary>
    internal static Texture2D? Decode(byte[] bytes, string address)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Array.IndexOf(Accepted, codec.EncodedFormat) < 0)
        {
            Log.Warning($"Picture {address} refused: not a PNG, JPEG, GIF or WebP picture.");
            return null;
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            Log.Warning($"Picture {address} refused: {width} × {height} is larger than {MaxSide} a side.");
            return null;
        }

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
        {
            Log.Warning($"Picture {address} refused: it cannot be decoded ({result}).");
            return null;
        }

        var texture = new Texture2D("web:" + address, width, height);
        // Rgba8888 rows are laid out as the picture's colours are, top row first.
        MemoryMarshal.Cast<byte, Color>(bitmap.GetPixelSpan()).CopyTo(texture.Pixels);
        return texture;
    }

    private sealed record Cached(byte[] Bytes, string? ETag, DateTimeOffset? LastModified);

    private sealed record CacheEntry(string? ETag, DateTimeOffset? LastModified);

    private string? PathFor(string address)
    {
        if (cacheFolder is null) return null;
        var name = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(address)))[..32].ToLowerInvariant();
        return Path.Combine(cacheFolder, name);
    }

    private Cached? ReadCache(string address)
    {
        if (PathFor(address) is not { } path || !File.Exists(path + ".img") || !File.Exists(path + ".json")) return null;
        try
        {
            var entry = JsonSerializer.Deserialize<CacheEntry>(File.ReadAllText(path + ".json"));
            var bytes = File.ReadAllBytes(path + ".img");
            return entry is null || bytes.Length > MaxBytes ? null : new Cached(bytes, entry.ETag, entry.LastModified);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    private void WriteCache(string address, byte[] bytes, string? etag, DateTimeOffset? lastModified)
    {
        if (PathFor(address) is not { } path) return;
        try
        {
            Directory.CreateDirectory(cacheFolder!);
            WriteWhole(path + ".img", bytes);
            WriteWhole(path + ".json", JsonSerializer.SerializeToUtf8Bytes(new CacheEntry(etag, lastModified)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture {address} not kept on disk ({e.Message}).");
        }
    }

    // The entry first, so a picture that cannot be deleted is no longer taken as kept.
    private void Forget(string address)
    {
        if (PathFor(address) is not { } path) return;
        try
        {
            File.Delete(path + ".json");
            File.Delete(path + ".img");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Picture {address} not removed from the disk ({e.Message}).");
        }
    }

    // A temporary file renamed over the old one, so a killed write never leaves half a picture.
    private static void WriteWhole(string path, byte[] bytes)
    {
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    private sealed class PictureTooLarge(long bytes) : Exception($"{bytes} bytes is more than the {MaxBytes} taken");
}
