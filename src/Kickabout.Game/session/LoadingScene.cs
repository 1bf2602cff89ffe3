/*
 * Builds the loading canvas from back to front: backdrop, texts, progress bar and a full-screen
 * fade on top. The bar and the fade are then handed to a Ctrl_Loading, which drives both once the
 * canvas is active. No target scene is set here, so that controller's default, the menu, applies.
 */
using System.Numerics;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Screens;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Session;

/// <summary>The loading screen: a title, a tip and a bar that fills while the menu loads.</summary>
public static class LoadingScene
{
    private static readonly string[] Tips = ["loading_tip_push", "loading_tip_turbo", "loading_tip_items"];

    public static void Build(SceneContext context)
    {
        var canvas = Canvas("LoadingCanvas");
        canvas.SetActive(false);
        Fill(canvas, "Backdrop").AddComponent<UiImage>().Texture = Theme.BackdropTexture;

        var title = Text(canvas, "Title", Center, new Vector2(0, -120), new Vector2(900, 130), "", 96, Theme.Text);
        title.Outline = Theme.Outline;
        title.AddComponent<SetText>().textCode = "game_title";

        var label = Text(canvas, "Label", Center, new Vector2(0, 20), new Vector2(700, 44), "", 32, Theme.Text);
        label.AddComponent<SetText>().textCode = "loading_text";

        var track = Image(canvas, "BarTrack", Center, new Vector2(0, 90), new Vector2(620, 34), Theme.PanelDark, 17);
        var bar = Image(track.GameObject, "Bar", Left, new Vector2(4, 0), new Vector2(612, 26), Theme.Accent, 13);
        // With the pivot on its left edge, the bar spans 4 to 616 of the 620-wide track, leaving
        // an equal margin of 4 at both ends.
        bar.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);

        var tip = Text(canvas, "Tip", Bottom, new Vector2(0, -70), new Vector2(1000, 40), "", 24, Theme.Text.WithAlpha(0.85f));
        tip.Wrap = true;
        tip.AddComponent<SetText>().textCode = Tips[Engine.Runtime.Current.Random.Next(Tips.Length)];

        var fade = Fill(canvas, "Fade");
        fade.AddComponent<UiImage>().Color = Theme.Night;
        fade.AddComponent<UiGroup>().Alpha = 0;
        var fadeIn = fade.AddComponent<TweenAlpha>();
        (fadeIn.From, fadeIn.To, fadeIn.Duration, fadeIn.Ease) = (0f, 1f, 0.5f, Ease.Linear);
        // Stays hidden until Ctrl_Loading activates it. The tween's 0.5 s equals the wait there
        // before the scene switches, so change the two together.
        fade.SetActive(false);

        var loading = canvas.AddComponent<Ctrl_Loading>();
        loading.imgBarra = bar;
        loading.goFUndido = fade;
        // Activated last, so that Ctrl_Loading's Start finds the bar and fade already assigned.
        canvas.SetActive(true);
    }
}
