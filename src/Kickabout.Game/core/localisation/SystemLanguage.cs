using System.Globalization;

namespace Kickabout.Game.Core.Localisation;

/// <summary>
/// The device's language as an English name ("Spanish (Spain)") and its country as a two-letter code ("ES", empty when
/// unknown), as its operating system tells them. The desktop program reads them from the OS; tests give them.
/// </summary>
public sealed record SystemLanguage(string EnglishName, string Country)
{
    /// <summary>A device whose system says English and no country.</summary>
    public static SystemLanguage English { get; } = new("English", "");

    /// <summary>From LC_ALL, LC_MESSAGES or LANG, whichever names a language first, else from the UI culture.</summary>
    public static SystemLanguage FromEnvironment()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (Of(Environment.GetEnvironmentVariable(variable)) is { } named) return named;
        }

        var culture = CultureInfo.CurrentUICulture;
        return new SystemLanguage(culture.EnglishName, CountryOf(culture.Name));
    }

    /// <summary>"es_ES.UTF-8" gives Spanish (Spain) in ES; "C", "POSIX" or an unknown locale gives null.</summary>
    public static SystemLanguage? Of(string? locale) =>
        FromLocale(locale) is { } name ? new SystemLanguage(name, CountryOf(locale!.Split('.', '@')[0].Replace('_', '-'))) : null;

    /// <summary>"es_ES.UTF-8" gives "Spanish (Spain)"; "C" or an unknown locale gives null.</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var tag = locale.Split('.', '@')[0].Replace('_', '-');
        if (tag is "C" or "POSIX") return null;
        try
        {
            var culture = CultureInfo.GetCultureInfo(tag);
            return culture.ThreeLetterISOLanguageName == "ivl" ? null : culture.EnglishName;
        }
        catch (CultureNotFoundException)
        {
            return null;
        }
    }

    private static string CountryOf(string tag)
    {
        var parts = tag.Split('-');
        return parts.Length > 1 && parts[^1].Length == 2 ? parts[^1].ToUpperInvariant() : "";
    }
}
