using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu.Friends;

/// <summary>
/// The box a friend's room code is typed into while its panel shows: letters and digits up to the code's length, in
/// any case, Backspace taking the last one back, the placeholder while empty.
/// </summary>
public sealed class CodeInput : Component
{
    public UiText txtTexto = null!;
    public UiText? txtPlaceholder;

    /// <summary>What has been typed, as typed.</summary>
    public string Text { get; private set; } = "";

    public void SetText(string text)
    {
        Text = text.Length > GameManager.LargoCodigo ? text[..GameManager.LargoCodigo] : text;
        Show();
    }

    protected override void OnEnable() => Show();

    protected override void Update()
    {
        var input = Runtime.Input;
        var text = Text;
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0) text = text[..^1];
        foreach (var c in input.TypedText)
        {
            if (char.IsAsciiLetterOrDigit(c) && text.Length < GameManager.LargoCodigo) text += c;
        }

        if (text != Text) SetText(text);
    }

    private void Show()
    {
        txtTexto.Text = Text;
        txtPlaceholder?.GameObject.SetActive(Text.Length == 0);
    }
}
