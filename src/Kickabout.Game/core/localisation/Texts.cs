/*
 * The constructor parses the CSV, has Validate reject a malformed table by throwing
 * FormatException, then turns the row-wise entries into one code-to-text map per language. GetText
 * only reads those maps.
 */
using System.Globalization;
using Kickabout.Engine.Logging;

namespace Kickabout.Game.Core.Localisation;

/// <summary>The loaded text table: for each language, the text of every code.</summary>
public sealed class Texts
{
    public const string CodeColumn = "Code";

    public Texts(string csvFile)
    {
        var entries = CSVReader.Read(csvFile);
        Log.Info("hola");
        // Must run before the loop, which relies on its checks: entries[0] needs at least one
        // entry, Enum.Parse needs known names, and entry[column] needs a cell in every row.
        Validate(csvFile, entries);
        // The reader adds keys in header order, so skipping one leaves out the code column.
        foreach (var column in entries[0].Keys.Skip(1))
        {
            var language = Enum.Parse<LanguageCode>(column);
            var map = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in entries) map[AsText(entry[CodeColumn])] = AsText(entry[column]);
            texts_[language] = map;
        }
    }

    public Dictionary<LanguageCode, Dictionary<string, string>> texts_ { get; } = new();

    public IEnumerable<LanguageCode> Languages => texts_.Keys;

    /// <summary>The text of a code; a missing code reads "code Key Not Found", an empty text "NoTextFound".</summary>
    public string GetText(LanguageCode language, string textCode)
    {
        // A missing language throws, while a missing code only yields a visible marker text.
        if (!texts_.TryGetValue(language, out var map))
            throw new ArgumentException($"The text table has no column for {language}.", nameof(language));
        var text = map.TryGetValue(textCode, out var found) ? found : textCode + " Key Not Found";
        return text == "" ? "NoTextFound" : text;
    }

    /// <summary>The language for an English language name such as "Spanish (Spain)".</summary>
    public static LanguageCode GetSystemLanguage(string englishLanguageName)
    {
        // The name may carry a region, so a substring is enough: "Portuguese (Brazil)" gives PT. A
        // name that matches none of the four gives EN.
        if (englishLanguageName.Contains("Spanish", StringComparison.Ordinal)) return LanguageCode.ES;
        if (englishLanguageName.Contains("French", StringComparison.Ordinal)) return LanguageCode.FR;
        if (englishLanguageName.Contains("Portuguese", StringComparison.Ordinal)) return LanguageCode.PT;
        if (englishLanguageName.Contains("Italian", StringComparison.Ordinal)) return LanguageCode.IT;
        return LanguageCode.EN;
    }

    // Cells that read as numbers come back from the reader as numbers; texts keep their written form.
    private static string AsText(object cell) => cell switch
    {
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };

    private static void Validate(string csvFile, List<Dictionary<string, object>> entries)
    {
        var header = CSVReader.Header(csvFile);
        if (entries.Count == 0) throw new FormatException("The text table has no entries.");
        // This also guarantees that entry[CodeColumn] exists below, since the reader keys entries
        // by the same header cells.
        if (header[0] != CodeColumn) throw new FormatException($"The text table's first header cell must be \"{CodeColumn}\", not \"{header[0]}\".");
        foreach (var column in header.Skip(1))
        {
            // Compares exact names because Enum.Parse alone would also accept a number such as
            // "1".
            if (!Enum.GetNames<LanguageCode>().Contains(column))
                throw new FormatException($"The text table's header cell \"{column}\" is not a language code.");
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in entries)
        {
            var code = AsText(entry[CodeColumn]);
            // A short row has fewer keys than the header has cells, and so does every row when a
            // header cell is repeated. Surplus cells go unnoticed, as the reader drops them.
            if (entry.Count != header.Length) throw new FormatException($"The text \"{code}\" does not have a cell for every language.");
            // Codes are compared after number conversion, so "007" and "7" count as the same code.
            if (!seen.Add(code)) throw new FormatException($"The text code \"{code}\" appears twice.");
        }
    }
}
