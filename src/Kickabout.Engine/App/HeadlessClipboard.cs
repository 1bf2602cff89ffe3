namespace Kickabout.Engine.App;

/// <summary>No window, no clipboard: the text is only logged, and nothing can be pasted.</summary>
public sealed class HeadlessClipboard : IClipboard
{
    public void SetText(string text) => Logging.Log.Info($"No window: not copied to the clipboard: {text}");

    public string GetText() => "";
}
