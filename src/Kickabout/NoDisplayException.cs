namespace Kickabout;

/// <summary>A windowed start on a machine without a display.</summary>
public sealed class NoDisplayException() : Exception("No display found: run Kickabout under a desktop, with xvfb-run, or with --headless.");
