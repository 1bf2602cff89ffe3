using System.Runtime.Versioning;
using Microsoft.Win32;

namespace Kickabout;

/// <summary>A link scheme under the user's own classes in the Windows registry: what opens SCHEME:// links.</summary>
[SupportedOSPlatform("windows")]
internal static class WindowsClasses
{
    public static void Register(string scheme, IReadOnlyList<string> command)
    {
        using var key = Registry.CurrentUser.CreateSubKey($@"Software\Classes\{scheme}");
        key.SetValue("", $"URL:Kickabout {scheme} link");
        key.SetValue("URL Protocol", "");
        using var open = key.CreateSubKey(@"shell\open\command");
        open.SetValue("", string.Join(' ', command.Select(a => $"\"{a}\"")) + " \"%1\"");
    }

    public static void Unregister(string scheme) => Registry.CurrentUser.DeleteSubKeyTree($@"Software\Classes\{scheme}", throwOnMissingSubKey: false);
}
