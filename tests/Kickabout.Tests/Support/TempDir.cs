namespace Kickabout.Tests.Support;

/// <summary>A fresh folder under the system's temporary folder.</summary>
public static class TempDir
{
    public static string Create()
    {
        var path = Path.Combine(Path.GetTempPath(), "kickabout-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
