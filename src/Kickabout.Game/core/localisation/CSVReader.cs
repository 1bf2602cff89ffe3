using System.Globalization;
using System.Text.RegularExpressions;

namespace Kickabout.Game.Core.Localisation;

/// <summary>Reads comma-separated text into one map per line, keyed by the header's cells.</summary>
public static partial class CSVReader
{
    [GeneratedRegex("\r\n|\n\r|\n|\r")]
    private static partial Regex LineSplit();

    // A comma separates cells only when an even number of double quotes follows it on the line.
    [GeneratedRegex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))")]
    private static partial Regex CellSplit();

    private static readonly char[] Quotes = ['"'];

    /// <summary>
    /// The entries in line order. A cell that reads as a whole number becomes an int, one that reads
    /// as a decimal number a float, anything else stays text.
    /// </summary>
    public static List<Dictionary<string, object>> Read(string data)
    {
        var list = new List<Dictionary<string, object>>();
        var lines = LineSplit().Split(data);
        if (lines.Length <= 1) return list;

        var header = CellSplit().Split(lines[0]);
        for (var i = 1; i < lines.Length; i++)
        {
            var cells = CellSplit().Split(lines[i]);
            if (cells.Length == 0 || cells[0] == "") continue;
            var entry = new Dictionary<string, object>();
            for (var j = 0; j < header.Length && j < cells.Length; j++)
            {
                entry[header[j]] = Convert(Clean(cells[j]));
            }

            list.Add(entry);
        }

        return list;
    }

    /// <summary>The header line's cells, as they are.</summary>
    public static string[] Header(string data) => CellSplit().Split(LineSplit().Split(data)[0]);

    /// <summary>Drops the quotes around a cell and every backslash in it; nothing else is unescaped.</summary>
    public static string Clean(string cell) => cell.TrimStart(Quotes).TrimEnd(Quotes).Replace("\\", "");

    private static object Convert(string value)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        return value;
    }
}
