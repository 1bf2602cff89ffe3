using System.Diagnostics;
using Kickabout.Engine.Logging;

namespace Kickabout.Engine.App;

/// <summary>
/// Opens web addresses in the system's browser (xdg-open, open or start). Until <see cref="Launch"/> is set,
/// as in headless runs and tests, it only logs the address.
/// </summary>
public sealed class UrlOpener
{
    public bool Launch { get; set; }

    public void Open(string url)
    {
        Log.Info("Opening " + url);
        if (!Launch) return;
        try
        {
            using var process = Process.Start(StartInfo(url));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open {url}: {e.Message}");
        }
    }

    private static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
