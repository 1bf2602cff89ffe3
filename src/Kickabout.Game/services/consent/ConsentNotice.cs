using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;
using Theme = Kickabout.Game.Screens.Theme;

namespace Kickabout.Game.Services.Consent;

/// <summary>
/// The consent notice's view on a canvas of its own above every screen: the dark curtain, the window with its title,
/// the body with its link and the accept button, all reachable from the keys. It decides at once whether it shows.
/// </summary>
public static class ConsentNotice
{
    public const int SortOrder = 100;

    public static GDPR Build(string? deviceCountry)
    {
        var canvas = Canvas("ConsentCanvas", SortOrder);
        canvas.SetActive(false);
        var curtain = Fill(canvas, "Curtain").AddComponent<UiImage>();
        curtain.Color = Color.Black.WithAlpha(0.7f);
        curtain.BlocksPointer = true;

        var window = Image(canvas, "Window", Center, Vector2.Zero, new Vector2(820, 560), Theme.Panel, 30);
        window.Shadow = 12;
        var w = window.GameObject;
        var title = LocalisedText(w, "Title", Top, new Vector2(0, 30), new Vector2(760, 60), "consent_title", 40, Theme.Ink);
        title.Outline = null;

        var body = Text(w, "Body", Top, new Vector2(0, 100), new Vector2(740, 320), "", 25, Theme.Ink, TextAlign.Left);
        body.Wrap = true;
        body.AddComponent<UiButton>();
        body.AddComponent<OpenHyperlinks>();

        var gdpr = canvas.AddComponent<GDPR>();
        var accept = Button(w, "Accept", Bottom, new Vector2(0, -36), new Vector2(320, 90), Theme.Play, () =>
        {
            AudioManager.Instance?.PlayClick();
            gdpr.AcceptGDPR();
        }, 26);
        var label = Fill(accept.GameObject, "Label", 6).AddComponent<UiText>();
        (label.FontSize, label.Color, label.Outline) = (38, Theme.Text, Theme.Outline.WithAlpha(0.6f));
        UiFocusScope.On(w, first: accept);

        (gdpr.blackCurtain, gdpr.GDPRWindow, gdpr.acceptButtonText, gdpr.GDPRText, gdpr.deviceCountry) =
            (curtain, w, label, body, deviceCountry);
        canvas.SetActive(true);
        return gdpr;
    }
}
