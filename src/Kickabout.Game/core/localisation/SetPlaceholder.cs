using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Core.Localisation;

/// <summary>Gives a text field the hint of its code in the current language, and follows every change of language.</summary>
public sealed class SetPlaceholder : Component
{
    public string textCode = "";
    private LanguageCode? shown;

    protected override void Update()
    {
        if (GameManager.Instance is not { textsContainer_.texts_: not null } gm || gm.language_ == shown) return;
        shown = gm.language_;
        if (GetComponent<UiTextInput>() is { } input) input.Placeholder = gm.ObtTraduccion(textCode);
    }
}
