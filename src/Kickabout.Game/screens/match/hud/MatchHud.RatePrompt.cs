using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Screens.Menu;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The rating prompt over the end screen: the dialog card with a star badge and the answers never, later and rate now.
public static partial class MatchHud
{
    private static readonly Vector2 RateButtonSize = new(178, 80);

    private static Ctrl_Rate BuildRatePrompt(GameObject screen)
    {
        var card = Dialog(screen, "RatePrompt", HudArt.Disc("rate", Theme.Accent), EffectTextures.Star, "rate_title", "rate_body");
        var prompt = card.Transform.Parent!.GameObject.AddComponent<Ctrl_Rate>();
        RateButton(card, "Never", -196, Color.Hex("#8FA3C7"), "rate_never", prompt.ClickNever);
        var later = RateButton(card, "Later", 0, Theme.Secondary, "rate_later", prompt.ClickNoRate);
        RateButton(card, "Rate", 196, Theme.Play, "rate_now", prompt.ClickRate);
        // Back, like "later", asks again another time; the ring starts on it too.
        UiFocusScope.On(prompt.GameObject, prompt.ClickNoRate, later);
        // The prompt stops the game's clock, so its own entrance runs on the real one.
        foreach (var tween in prompt.GameObject.GetComponentsInChildren<Tween>()) tween.UnscaledTime = true;
        Hidden(card);
        return prompt;
    }

    private static UiButton RateButton(GameObject card, string name, float x, Color color, string textCode, Action onClick)
    {
        var button = ClickButton(card, name, Bottom, new Vector2(x, -30), RateButtonSize, color, onClick, 26);
        Label(button.GameObject, textCode, 28).Wrap = true;
        return button;
    }
}
