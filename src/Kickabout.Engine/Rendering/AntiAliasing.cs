namespace Kickabout.Engine.Rendering;

/// <summary>How the 3D view's edges are smoothed: by multisampling, 2 or 4 samples a pixel, or not at all.</summary>
public enum AntiAliasing
{
    /// <summary>4 samples while frames keep to their budget; fewer, then none, on a machine too slow for it.</summary>
    Auto,
    Off,
    X2,
    X4,
}

/// <summary>
/// The player's drawing choices, kept in the plain preference store: "anti_aliasing" holds "auto", "off", "2x" or
/// "4x" (anything else reads as "auto"); "full_screen" holds 1 for full screen, 0 (the default) for a window. A window
/// reads them every frame, so a change shows at once.
/// </summary>
public sealed class RenderSettings
{
    public const string AntiAliasingKey = "anti_aliasing";
    public const string FullScreenKey = "full_screen";

    private static readonly (AntiAliasing Value, string Stored)[] Names =
        [(AntiAliasing.Auto, "auto"), (AntiAliasing.Off, "off"), (AntiAliasing.X2, "2x"), (AntiAliasing.X4, "4x")];

    private readonly Prefs.PlainPrefs prefs;

    internal RenderSettings(Prefs.PlainPrefs prefs)
    {
        this.prefs = prefs;
        AntiAliasing = Parse(prefs.GetString(AntiAliasingKey, "auto"));
        FullScreen = prefs.GetInt(FullScreenKey, 0) == 1;
    }

    public AntiAliasing AntiAliasing { get; private set; }

    /// <summary>Whether the game fills the screen rather than a window.</summary>
    public bool FullScreen { get; private set; }

    /// <summary>Sets full screen on or off and stores it.</summary>
    public void SetFullScreen(bool value)
    {
        FullScreen = value;
        prefs.SetInt(FullScreenKey, value ? 1 : 0);
        prefs.Save();
    }

    /// <summary>Sets the anti-aliasing and stores it.</summary>
    public void SetAntiAliasing(AntiAliasing value)
    {
        AntiAliasing = value;
        prefs.SetString(AntiAliasingKey, NameOf(value));
        prefs.Save();
    }

    /// <summary>The stored name of a choice: "auto", "off", "2x" or "4x".</summary>
    public static string NameOf(AntiAliasing value) => Array.Find(Names, n => n.Value == value).Stored ?? "auto";

    /// <summary>A stored name read back; an unknown one is "auto".</summary>
    public static AntiAliasing Parse(string stored)
    {
        foreach (var (value, name) in Names)
        {
            if (string.Equals(name, stored.Trim(), StringComparison.OrdinalIgnoreCase)) return value;
        }

        return AntiAliasing.Auto;
    }
}
