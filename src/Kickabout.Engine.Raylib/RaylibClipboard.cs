/*
 * Passes clipboard text through raylib, keeping no state.
 */
using Kickabout.Engine.App;

namespace Kickabout.Engine.Raylib;

/// <summary>The window's clipboard.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public void SetText(string text) => Rl.SetClipboardText(text);

    /// <summary>
    /// Callers get an empty string, never null.
    /// </summary>
    public string GetText() => Rl.GetClipboardText_() ?? "";
}
