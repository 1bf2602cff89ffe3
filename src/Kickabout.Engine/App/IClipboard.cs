namespace Kickabout.Engine.App;

/// <summary>The system clipboard, where the desktop's share sheet puts what the player shares.</summary>
public interface IClipboard
{
    void SetText(string text);
}
