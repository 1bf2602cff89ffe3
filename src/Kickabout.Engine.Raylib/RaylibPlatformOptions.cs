namespace Kickabout.Engine.Raylib;

/// <summary>How the window opens: its size and title, the interface font, and whether to play sound.</summary>
/// <param name="UiFontTtf">The interface font as the bytes of a TTF file.</param>
public sealed record RaylibPlatformOptions(byte[] UiFontTtf)
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Kickabout";

    /// <summary>Draws as fast as possible instead of at 60 frames per second with vsync (for measuring).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Whether to open the sound device; without one the game runs silent.</summary>
    public bool OpenAudio { get; init; } = true;
}
