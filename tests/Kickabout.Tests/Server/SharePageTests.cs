/*
 * Starts a real TestServer for each test and talks to it over HTTP only. One test opens the share
 * page with a good room code and several bad ones; the other stores a picture through the admin
 * command, then fetches it, revalidates it and tries to leave the picture folder.
 */
using System.Net;

namespace Kickabout.Tests.Server;

/// <summary>The page a web share link opens, and the pictures of the cross-promotion buttons.</summary>
public sealed class SharePageTests
{
    [Fact]
    public async Task A_share_link_shows_its_room_code_and_the_app_link_and_a_bad_one_says_so()
    {
        using var server = new TestServer(new { share_host = "kickabout.example" });
        using var page = await server.Http.GetAsync("/?game=K7Q2ZX");
        var html = await page.Content.ReadAsStringAsync();
        Assert.Equal((HttpStatusCode.OK, "text/html"), (page.StatusCode, page.Content.Headers.ContentType!.MediaType));
        Assert.Contains("<p class=\"code\">K7Q2ZX</p>", html);
        Assert.Contains("href=\"kickabout://kickabout.example?game=K7Q2ZX\"", html);

        // No code, lower case letters, an encoded ampersand that decodes to K7Q2ZX&x=1, and
        // markup. Each must give 404, and the error page must not echo the script tag.
        foreach (var bad in new[] { "/", "/?game=k7q2zx", "/?game=K7Q2ZX%26x=1", "/?game=%3Cscript%3E" })
        {
            using var refused = await server.Http.GetAsync(bad);
            Assert.Equal(HttpStatusCode.NotFound, refused.StatusCode);
            Assert.DoesNotContain("<script>", await refused.Content.ReadAsStringAsync());
        }
    }

    [Fact]
    public async Task A_picture_the_operator_stored_is_served_with_its_type_and_an_etag()
    {
        using var server = new TestServer();
        var file = Path.Combine(server.DataDir, "banner.png");
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3];
        File.WriteAllBytes(file, png);
        // The admin command runs in this process on the data folder of the server that is already
        // running, so the request below also shows that the server picks the picture up without a
        // restart.
        Assert.Equal(0, Kickabout.Server.ServerProgram.Run(["admin", "set-picture", "banner.png", file, "--data-dir", server.DataDir],
            TextWriter.Null, TextWriter.Null, CancellationToken.None));

        using var picture = await server.Http.GetAsync("/v1/pictures/banner.png");
        Assert.Equal((HttpStatusCode.OK, "image/png"), (picture.StatusCode, picture.Content.Headers.ContentType!.MediaType));
        Assert.Equal(png, await picture.Content.ReadAsByteArrayAsync());
        using var again = new HttpRequestMessage(HttpMethod.Get, "/v1/pictures/banner.png");
        // Sending the ETag back unchanged must give 304 instead of the picture.
        again.Headers.IfNoneMatch.Add(picture.Headers.ETag!);
        Assert.Equal(HttpStatusCode.NotModified, (await server.Http.SendAsync(again)).StatusCode);
        // The slash stays encoded so that the client does not collapse the two dots itself; the
        // server gets the whole name and must answer 404.
        Assert.Equal(HttpStatusCode.NotFound, (await server.Http.GetAsync("/v1/pictures/..%2Fservices-server.db")).StatusCode);
    }
}
