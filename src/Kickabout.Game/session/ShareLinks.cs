using Kickabout.Game.Core.Settings;

namespace Kickabout.Game.Session;

/// <summary>
/// The two links that carry a room code: the web share link "https://HOST?game=CODE" and the app link
/// "SCHEME://HOST?game=CODE". The code is everything after the prefix.
/// </summary>
public sealed record ShareLinks(string Scheme, string Host)
{
    /// <summary>The longest text a link may carry as its code: the session service's longest lobby name.</summary>
    public const int MaxCodeLength = 32;

    private const string Query = "?game=";

    public static ShareLinks From(BuildSettings settings) => new(settings.LinkScheme, settings.ShareLinkHost);

    public string WebPrefix => "https://" + Host + Query;

    public string AppPrefix => Scheme + "://" + Host + Query;

    public string Web(string code) => WebPrefix + code;

    public string App(string code) => AppPrefix + code;

    /// <summary>The code after <paramref name="prefix"/>, when the link starts with it; null otherwise.</summary>
    public static string? CodeAfter(string url, string prefix) =>
        url.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) ? url[prefix.Length..] : null;

    /// <summary>
    /// Whether a link's code may name a room: one to 32 of the characters a link's query holds unescaped (ASCII
    /// letters, digits and URL punctuation). Anything more is no room of ours and goes no further.
    /// </summary>
    public static bool CanNameRoom(string code) =>
        code.Length is > 0 and <= MaxCodeLength && code.All(c => char.IsAsciiLetterOrDigit(c) || "-._~!$&'()*+,;=:@/?%".Contains(c));
}
