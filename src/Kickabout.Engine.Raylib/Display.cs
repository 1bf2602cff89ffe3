namespace Kickabout.Engine.Raylib;

/// <summary>Whether a window can be opened here at all: on Linux an X or Wayland display must be named.</summary>
public static class Display
{
    public static bool IsAvailable() =>
        !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
