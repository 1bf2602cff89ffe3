namespace Kickabout;

/// <summary>Where the game keeps its files when --data-dir is not given.</summary>
public static class DataFolder
{
    public static string Default() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "Kickabout");
}
