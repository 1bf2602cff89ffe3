using Kickabout.Engine.App;

namespace Kickabout.Tests.Support;

/// <summary>A clipboard that keeps what was copied and gives the last of it to a paste.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = [];

    public void SetText(string text) => Texts.Add(text);

    public string GetText() => Texts.Count == 0 ? "" : Texts[^1];
}
