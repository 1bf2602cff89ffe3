namespace Kickabout.Engine.App;

/// <summary>The system clipboard, where the desktop's share sheet puts what the player shares.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The clipboard's text, empty when it holds none.</summary>
    string GetText();
}
