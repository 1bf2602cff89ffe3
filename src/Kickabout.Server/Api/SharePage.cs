/*
 * Answers GET / with an HTML page whose styles and picture are inline, so no static files are
 * served for it. Show checks the room code first, then builds the app link from the settings or
 * the request's host and hands a body fragment to Page for the frame and to Html for the status
 * and content type. Page inserts the fragment unencoded, so whoever builds one must validate or
 * encode what goes into it.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace Kickabout.Server.Api;

/// <summary>
/// The page a web share link "https://HOST?game=CODE" opens: the room code and a button with the app link
/// "SCHEME://HOST?game=CODE" that opens the game on it. A link without a room code gets a short page saying so.
/// </summary>
public static class SharePage
{
    /// <summary>
    /// IsRoomCode compares with this exactly: "AB12CD" passes, "AB12C" and "ab12cd" do not. If the
    /// game's codes change length, this must change too, or their links get the 404 page.
    /// </summary>
    public const int CodeLength = 6;

    public static void Map(WebApplication app) => app.MapGet("/", Show);

    /// <summary>Six upper-case letters and digits, as the game makes them.</summary>
    public static bool IsRoomCode(string? code) => code is { Length: CodeLength } && code.All(c => char.IsAsciiLetterUpper(c) || char.IsAsciiDigit(c));

    /// <summary>
    /// The context comes from the singleton registered in ServicesApi.StartAsync.
    /// </summary>
    private static IResult Show(HttpContext http, ApiContext api)
    {
        // A missing parameter gives an empty text and a repeated one is joined with commas, so
        // "?game=AB12CD&game=EF34GH" becomes 13 characters; both fail the length check.
        var code = http.Request.Query["game"].ToString();
        if (!IsRoomCode(code))
        {
            // Counted here rather than answered through Refuse, because a browser should get a
            // readable page and not a JSON reply.
            api.Refusals.Count(http, "no_room_code");
            return Html(StatusCodes.Status404NotFound, Page("Kickabout", "<p class=\"note\">This link has no room code. Ask your friend for a new one.</p>"));
        }

        var host = api.Settings.ShareHost ?? (http.Request.Host.HasValue && Uri.CheckHostName(http.Request.Host.Host) != UriHostNameType.Unknown
            ? http.Request.Host.Value!
            : "localhost");
        // The code needs no URL escaping, since only A to Z and 0 to 9 get this far.
        var appLink = $"{api.Settings.LinkScheme}://{host}?game={code}";
        // The code can stand in the markup as it is for the same reason; the link is encoded
        // because its host may come from the request.
        var body = $"""
            <p class="note">Your friend is waiting for you in room</p>
            <p class="code">{code}</p>
            <a class="open" href="{WebUtility.HtmlEncode(appLink)}">Open in Kickabout</a>
            <p class="note">No game yet? Get Kickabout, then open this link again.</p>
            """;
        return Html(StatusCodes.Status200OK, Page($"Join {code} on Kickabout", body));
    }

    private static IResult Html(int status, string page) => Results.Content(page, "text/html; charset=utf-8", statusCode: status);

    /// <summary>
    /// With two dollar signs only double braces are filled in, so the single braces of the CSS stay
    /// literal. The title is encoded here, the body is not.
    /// </summary>
    private static string Page(string title, string body) => $$"""
        <!DOCTYPE html>
        <html lang="en">
        <head>
        <meta charset="utf-8">
        <meta name="viewport" content="width=device-width, initial-scale=1">
        <title>{{WebUtility.HtmlEncode(title)}}</title>
        <style>
          body { margin: 0; min-height: 100vh; display: flex; align-items: center; justify-content: center;
                 font-family: system-ui, sans-serif; color: #fff;
                 background: repeating-linear-gradient(90deg, #2f8f3a 0 60px, #36a043 60px 120px); }
          main { background: rgba(10, 40, 20, 0.82); border-radius: 24px; padding: 36px 44px; margin: 16px; text-align: center;
                 box-shadow: 0 12px 40px rgba(0, 0, 0, 0.35); max-width: 420px; }
          h1 { margin: 0 0 12px; font-size: 34px; letter-spacing: 1px; display: flex; align-items: center; justify-content: center; gap: 12px; }
          .note { margin: 10px 0; font-size: 17px; opacity: 0.9; }
          .code { margin: 8px 0 22px; font: 700 54px/1.1 ui-monospace, monospace; letter-spacing: 10px; color: #ffe14d; }
          .open { display: inline-block; padding: 16px 34px; border-radius: 999px; background: #ffe14d; color: #123;
                  font-weight: 700; font-size: 20px; text-decoration: none; }
        </style>
        </head>
        <body>
        <main>
        <h1><svg width="36" height="36" viewBox="0 0 36 36" aria-hidden="true"><circle cx="18" cy="18" r="16" fill="#fff" stroke="#123" stroke-width="2"/><polygon points="18,11 24.7,15.8 22.1,23.7 13.9,23.7 11.3,15.8" fill="#123"/></svg>Kickabout</h1>
        {{body}}
        </main>
        </body>
        </html>
        """;
}
