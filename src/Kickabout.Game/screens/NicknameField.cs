using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Input;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Screens;

/// <summary>
/// A one-line nickname box: a tap (or the confirm action on it) starts typing, typed text is added, Backspace takes the
/// last letter off, Enter ends typing. <see cref="text"/> is what it holds, exactly as typed, up to <see cref="MaxLength"/>.
/// </summary>
public sealed class NicknameField : Component
{
    public const int MaxLength = 20;

    public UiText txtTexto = null!;
    public UiText txtPlaceholder = null!;
    public string text = "";

    public bool Editando { get; private set; }

    /// <summary>Raised when typing ends: Enter, or the box going away while typing.</summary>
    public event Action? Terminado;

    /// <summary>Builds the box: a dark rounded field with the text, or a faded hint while it is empty.</summary>
    public static NicknameField Create(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string placeholderCode)
    {
        var box = Button(parent, name, anchor, position, size, Theme.Ink.WithAlpha(0.85f), () => { }, size.Y / 2);
        var field = box.AddComponent<NicknameField>();
        box.Clicked += field.Empezar;
        field.txtTexto = Text(box.GameObject, "Text", Left, new Vector2(24, 0), size - new Vector2(48, 8), "", 30, Theme.Text, TextAlign.Left);
        field.txtPlaceholder = ScreenUi.LocalisedText(box.GameObject, "Placeholder", Left, new Vector2(24, 0), size - new Vector2(48, 8), placeholderCode, 26, Theme.Text.WithAlpha(0.5f));
        field.txtPlaceholder.Align = TextAlign.Left;
        return field;
    }

    public void SetText(string value)
    {
        text = value;
        Refresh();
    }

    public void Empezar()
    {
        Editando = true;
        Refresh();
    }

    protected override void Update()
    {
        if (!Editando) return;
        var input = Runtime.Input;
        var changed = false;
        if (input.TypedText.Length > 0 && text.Length < MaxLength)
        {
            text = (text + input.TypedText)[..Math.Min(MaxLength, text.Length + input.TypedText.Length)];
            changed = true;
        }

        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
            changed = true;
        }

        if (input.GetKeyDown(Key.Enter))
        {
            Editando = false;
            changed = true;
            Terminado?.Invoke();
        }

        if (changed) Refresh();
    }

    protected override void OnDisable()
    {
        if (!Editando) return;
        Editando = false;
        Refresh();
        Terminado?.Invoke();
    }

    private void Refresh()
    {
        txtTexto.Text = Editando ? text + "|" : text;
        txtPlaceholder.GameObject.SetActive(text.Length == 0 && !Editando);
    }
}
