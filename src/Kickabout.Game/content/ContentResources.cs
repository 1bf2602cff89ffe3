/*
 * Looks up embedded resources of this assembly by manifest name: text by a bare name tried with
 * two extensions, the font by one fixed name, both throwing FileNotFoundException when nothing
 * matches.
 */
namespace Kickabout.Game.Content;

/// <summary>The game's text resources by name ("Texts", "NamesIA"), shipped inside the assembly.</summary>
public static class ContentResources
{
    public static string ReadText(string name)
    {
        var assembly = typeof(ContentResources).Assembly;
        // The match is exact and case-sensitive, so "texts" does not find "Texts"; if both a .csv
        // and a .txt exist, whichever the manifest lists first wins.
        var resource = assembly.GetManifestResourceNames()
            .FirstOrDefault(r => r == $"Kickabout.Content.{name}.csv" || r == $"Kickabout.Content.{name}.txt")
            ?? throw new FileNotFoundException($"No text resource named \"{name}\".");
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>The shipped interface font.</summary>
    public static byte[] ReadFont()
    {
        using var stream = typeof(ContentResources).Assembly.GetManifestResourceStream("Kickabout.Content.Comfortaa-Bold.ttf")
            ?? throw new FileNotFoundException("The interface font is missing from the build.");
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
