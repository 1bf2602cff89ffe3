namespace Kickabout.Tests.Net;

/// <summary>One row of a block's table in the network layer's README: a property's slot, name, kind, words and offset.</summary>
public sealed record WireRow(int Slot, string Property, string Kind, int Words, int Offset);

/// <summary>The block tables of <c>src/Kickabout.Net/README.md</c>, read as the document a reader sees.</summary>
public static class WireTable
{
    private const string Heading = "The footballer's block";

    /// <summary>The rows of the footballer's table, in the order the README lists them.</summary>
    public static IReadOnlyList<WireRow> Footballer()
    {
        var lines = File.ReadAllLines(ReadmePath());
        var start = Array.FindIndex(lines, l => l.StartsWith(Heading, StringComparison.Ordinal));
        Assert.True(start >= 0, $"the README has no \"{Heading}\" table");
        var rows = lines.Skip(start + 1).SkipWhile(l => !l.StartsWith('|')).TakeWhile(l => l.StartsWith('|')).Skip(2);
        return rows.Select(Parse).ToArray();
    }

    private static WireRow Parse(string line)
    {
        var cells = line.Trim('|').Split('|').Select(c => c.Trim().Trim('`')).ToArray();
        Assert.True(cells.Length == 5, $"a row of five cells: {line}");
        return new WireRow(int.Parse(cells[0]), cells[1], cells[2], int.Parse(cells[3]), int.Parse(cells[4]));
    }

    private static string ReadmePath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Kickabout.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Kickabout.sln was not found above the test folder."),
            "src", "Kickabout.Net", "README.md");
    }
}
