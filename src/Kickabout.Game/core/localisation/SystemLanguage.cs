using System.Globalization;

namespace Kickabout.Game.Core.Localisation;

/// <summary>The operating system's language as an English name, from LC_ALL, LC_MESSAGES, LANG or the UI culture.</summary>
public static class SystemLanguage
{
    public static string EnglishName()
    {
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            if (FromLocale(Environment.GetEnvironmentVariable(variable)) is { } name) return name;
        }

        return CultureInfo.CurrentUICulture.EnglishName;
    }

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
}
