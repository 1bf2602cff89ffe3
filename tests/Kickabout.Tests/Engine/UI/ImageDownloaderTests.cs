/*
 * Runs the downloader against a local picture server and checks both the returned picture and the
 * status codes that the server recorded. The test framework creates a new instance of the class
 * for each test case, so server and cache folder are not shared between cases. Several downloaders
 * on the same folder stand for successive starts of the program, with only the disk connecting
 * them. A picture that cannot be had comes back as null rather than as an exception.
 */
using Kickabout.Engine.App;
using Kickabout.Engine.Logging;
using Kickabout.Tests.Support;
using SkiaSharp;

namespace Kickabout.Tests.Engine.UI;

/// <summary>The picture downloader against a loopback server: fetching, refusing, noticing a change, and its disk cache.</summary>
public sealed class ImageDownloaderTests : IDisposable
{
    private readonly PictureServer server = new();
    private readonly string cache = Path.Combine(TempDir.Create(), "pictures");

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_served_picture_arrives_with_its_pixels_and_a_changed_one_replaces_it()
    {
        server.Put("/a.png", PictureServer.Png(4, 3, SKColors.Red));
        using var downloader = new ImageDownloader(cache);
        var first = await downloader.Fetch(server.Url("/a.png"));
        Assert.Equal((4, 3, (byte)255, (byte)0), (first!.Width, first.Height, first[1, 1].R, first[1, 1].G));

        server.Put("/a.png", PictureServer.Png(2, 2, SKColors.Lime));
        var second = await downloader.Fetch(server.Url("/a.png"));
        Assert.Equal((2, 2, (byte)0, (byte)255), (second!.Width, second.Height, second[0, 0].R, second[0, 0].G));
        // Two full answers show that the second fetch asked the server again instead of reusing
        // the first picture.
        Assert.Equal([200, 200], server.Requests.Select(r => r.Status));
    }

    [Fact]
    public async Task The_next_start_asks_with_the_kept_etag_and_takes_the_kept_copy_when_unchanged_or_when_the_server_is_gone()
    {
        server.Put("/b.png", PictureServer.Png(3, 3, SKColors.Blue));
        // Disposed before the next one is made, so what the second downloader knows can only come
        // from the cache folder.
        using (var first = new ImageDownloader(cache)) Assert.NotNull(await first.Fetch(server.Url("/b.png")));

        using var next = new ImageDownloader(cache);
        var kept = await next.Fetch(server.Url("/b.png"));
        Assert.Equal((byte)255, kept!.Pixels[0].B);
        // The 304 carries no picture, so the pixels checked above were read from the kept copy.
        Assert.Equal([200, 304], server.Requests.Select(r => r.Status));

        var address = server.Url("/b.png");
        // The test class disposes the server again afterwards, so its Dispose has to tolerate a
        // second call. The address is taken beforehand, while the server is still up.
        server.Dispose();
        using var offline = new ImageDownloader(cache, TimeSpan.FromSeconds(2));
        Assert.Equal(3, (await offline.Fetch(address))!.Width);
    }

    /// <summary>
    /// The two limits are exceeded by exactly one, a byte in one case and a pixel of width in the
    /// other. An empty body marks the picture that is never put on the server.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "/missing.png", [] },
        { "/text.png", "<html>not a picture</html>"u8.ToArray() },
        { "/huge.png", new byte[ImageDownloader.MaxBytes + 1] },
        { "/wide.png", PictureServer.Png(ImageDownloader.MaxSide + 1, 1, SKColors.Red) },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task A_missing_oversized_or_undecodable_picture_gives_nothing(string path, byte[] body)
    {
        if (body.Length > 0) server.Put(path, body);
        using var downloader = new ImageDownloader(cache);
        Assert.Null(await downloader.Fetch(server.Url(path)));
    }

    [Fact]
    public async Task A_kept_copy_that_cannot_be_deleted_leaves_a_refused_picture_as_nothing_with_a_log_line()
    {
        var address = server.Url("/c.png");
        server.Put("/c.png", PictureServer.Png(2, 2, SKColors.Red));
        using var downloader = new ImageDownloader(cache);
        Assert.NotNull(await downloader.Fetch(address));

        // While a broken picture is on its way, the kept one turns into a folder, which no file delete removes.
        var kept = Directory.GetFiles(cache, "*.img").Single();
        server.Put("/c.png", "<html>not a picture</html>"u8.ToArray());
        server.Arrived = _ =>
        {
            // The file has to go first, since a folder cannot take a name that a file still holds.
            // This runs when the request arrives, after the good copy was stored and before the
            // broken answer is handled.
            File.Delete(kept);
            Directory.CreateDirectory(Path.Combine(kept, "inside"));
        };
        // The downloader is not given a runtime, so its messages are looked for in the
        // process-wide log.
        using var log = new LogCapture(Log.Process);
        Assert.Null(await downloader.Fetch(address));
        Assert.Contains(log.Texts, t => t.StartsWith($"Picture {address} not removed from the disk", StringComparison.Ordinal));
        // The record beside the picture must be gone even though deleting the picture failed; a
        // surviving one could vouch for a copy that is no longer there.
        Assert.Empty(Directory.GetFiles(cache, "*.json"));
    }

    /// <summary>
    /// Covers another scheme, text that is no address, and an empty string; all three must give
    /// null without throwing.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    [InlineData("")]
    public async Task Only_web_addresses_are_fetched(string address)
    {
        using var downloader = new ImageDownloader(cache);
        Assert.Null(await downloader.Fetch(address));
    }
}
