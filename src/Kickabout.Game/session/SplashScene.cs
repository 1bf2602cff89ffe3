/*
 * Creates the game's managers, then assembles the splash canvas and wires it for playback. Build
 * hands SplashTimeline the nodes it animates and the SplashAnimFunctions it calls when the sound
 * and the scene change are due. The canvas is switched on as the last step, which starts the
 * animation.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Screens;
using static Kickabout.Engine.UI.UiBuilder;

namespace Kickabout.Game.Session;

/// <summary>The first screen: the game's logo with its jingle, then the loading screen.</summary>
public static class SplashScene
{
    public static void Build(SceneContext context)
    {
        ManagerObject.CreateGameManager(context);
        ManagerObject.CreateServicesManager(context);
        ManagerObject.CreateAudioManager();
        if (context.Autoplay) ManagerObject.CreateAutoplayRun();

        var canvas = Canvas("SplashCanvas");
        // Kept inactive during assembly, so the timeline cannot update while its references are
        // still unset.
        canvas.SetActive(false);
        var backdrop = Fill(canvas, "Backdrop").AddComponent<UiImage>();
        backdrop.Texture = Theme.BackdropTexture;

        var logo = Node(canvas, "Logo", Center, new Vector2(0, -30), new Vector2(720, 360));
        // Y 0 is the ball's landing mark: the timeline overwrites Y each frame with minus the
        // bounce height. The catalogue must hold at least one ball.
        var ball = Image(logo, "Ball", Top, new Vector2(0, 0), new Vector2(150, 150), Color.White,
            texture: context.Catalogue.Pelotas[0].sprite);
        ball.PreserveAspect = true;

        var titleNode = Node(logo, "Title", Bottom, new Vector2(0, -40), new Vector2(720, 140));
        // The group sits on the node that holds both word and tagline, so they fade in together.
        var titleGroup = titleNode.AddComponent<UiGroup>();
        var title = Text(titleNode, "Word", Center, Vector2.Zero, new Vector2(720, 140), "", 112, Theme.Text);
        title.Outline = Theme.Outline;
        title.AddComponent<SetText>().textCode = "game_title";
        var tagline = Text(titleNode, "Tagline", Bottom, new Vector2(0, 40), new Vector2(720, 40), "", 28, Theme.Accent);
        tagline.AddComponent<SetText>().textCode = "splash_presents";

        var fadeNode = Fill(canvas, "Fade");
        fadeNode.AddComponent<UiImage>().Color = Theme.Night;
        var fade = fadeNode.AddComponent<UiGroup>();
        fade.Alpha = 0;

        var functions = canvas.AddComponent<SplashAnimFunctions>();
        // The clip may still be in the making; PlaySound takes the task's result when the sound is
        // due, waiting if it is unfinished.
        functions.soundMade = SoundBank.Instance.SplashMade;
        functions.sceneToGo = SceneNames.Loading;
        var timeline = canvas.AddComponent<SplashTimeline>();
        timeline.functions = functions;
        timeline.ball = ball.GetComponent<UiRect>()!;
        timeline.title = titleNode.GetComponent<UiRect>()!;
        timeline.titleGroup = titleGroup;
        timeline.fade = fade;
        canvas.SetActive(true);
    }
}
