/*
 * Start caches the UiText, blanks it and tries a first Refresh. Update calls Refresh on every
 * frame until one succeeds, and again once the manager's language differs from language_, the
 * language last shown.
 */
using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Core.Localisation;

/// <summary>Shows the text of its code in the current language and follows every change of language.</summary>
public sealed class SetText : Component
{
    public string textCode = "";
    public bool textChanged;
    public UiText? textComponent;
    public string? text_;
    public LanguageCode language_ = LanguageCode.EN;

    public string? GetRawText() => text_;

    protected override void Start()
    {
        textComponent = GetComponent<UiText>();
        Apply("");
        if (textCode == "")
        {
            Apply("Missing");
            textChanged = true;
        }
        else
        {
            Refresh();
        }
    }

    protected override void Update()
    {
        if (!textChanged || (GameManager.Instance is { } gm && gm.language_ != language_)) Refresh();
    }

    private void Refresh()
    {
        // The table may not be loaded yet. Returning before textChanged is set makes Update try
        // again on the next frame.
        if (GameManager.Instance is not { textsContainer_.texts_: not null } gm) return;
        language_ = gm.language_;
        text_ = gm.ObtTraduccion(textCode);
        Apply(text_);
        textChanged = true;
    }

    private void Apply(string text)
    {
        // Without a UiText on the object, text_ is still kept for GetRawText.
        if (textComponent is not null) textComponent.Text = text;
    }
}
