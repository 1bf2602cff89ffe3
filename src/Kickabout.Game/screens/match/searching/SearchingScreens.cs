/*
 * Builds both searching screens from one recipe, then adds the friend-only parts to the second.
 * Build makes the canvas, calls Screen once per variant and stores the results in the match
 * controller's slots; Screen lays out the titles, cards, disc and cancel button and wires the exit
 * animation. The friend extras must come after Screen, because they hang on the Ctrl_Buscando it
 * returns and BuildShare moves its cancel button.
 */
using System.Numerics;
using Kickabout.Engine.Animation;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Session;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Searching;

/// <summary>
/// The two searching screens over the match, on their own canvas above the match's interface, both hidden until the
/// match controller shows one: against a random rival (the searching indicator and cancel) and with a friend (also the
/// room code and, for the room's creator, the share button).
/// </summary>
public static partial class SearchingScreens
{
    private const int SortOrder = 10;
    /// <summary>
    /// The share button has this size too: with the two centred at -150 and 150, a width of 250
    /// leaves a gap of 50 between them.
    /// </summary>
    private static readonly Vector2 CancelSize = new(250, 76);

    public static GameObject Build(Ctrl_Game game)
    {
        var canvas = Canvas("SearchingCanvas", SortOrder);
        canvas.SetActive(false);
        game.cBuscando = Screen(canvas, "Searching", "search_searching", game);
        var amigos = Screen(canvas, "SearchingFriend", "search_waiting_friend", game);
        BuildRoomCode(amigos);
        game.cBuscandoAmigos = amigos;
        // Controller and screen hold the same share object, so either can show it.
        game.goShare = amigos.goShare = BuildShare(amigos);
        amigos.goCopiado = BuildCopiedNotice(amigos);
        amigos.goSalaLlena = BuildRoomFull(amigos);
        // Both screens were switched off one by one in Screen, so turning the canvas on shows
        // neither yet.
        canvas.SetActive(true);
        return canvas;
    }

    private static Ctrl_Buscando Screen(GameObject canvas, string name, string searchingCode, Ctrl_Game game)
    {
        var o = Fill(canvas, name);
        // Off before the components are added: SearchingExit reads its animator and cards in
        // Awake, which must not run until the end of this method has set them.
        o.SetActive(false);
        var backdrop = o.AddComponent<UiImage>();
        (backdrop.Texture, backdrop.BlocksPointer) = (Theme.BackdropTexture, true);
        var group = o.AddComponent<UiGroup>();
        var screen = o.AddComponent<Ctrl_Buscando>();

        screen.goBuscando = Title(o, "Searching", searchingCode, Theme.Text);
        var pulse = screen.goBuscando.AddComponent<TweenUiScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Loops, pulse.LoopType, pulse.Ease) = (1f, 1.06f, 0.6f, Tween.Forever, TweenLoop.PingPong, Ease.QuadInOut);
        // Takes the same place as the searching title, so only one of the two should be active;
        // this one starts hidden.
        screen.goEncontrado = Title(o, "Found", "search_rival_found", Theme.Accent);
        screen.goEncontrado.SetActive(false);

        var rival = Card(o, "RivalCard", new Vector2(CardX, CardY), "search_rival", Theme.Danger, SoundBank.Instance.RivalFound);
        var local = Card(o, "LocalCard", new Vector2(-CardX, CardY), "search_you", Theme.Secondary, null);
        screen.lPersonajes = [rival, local];
        Versus(o);

        var cancel = ClickButton(o, "Cancel", Bottom, new Vector2(0, -34), CancelSize, Theme.Danger, screen.ClickCancelar, 26);
        cancel.Id = "exit_btn";
        Label(cancel.GameObject, "search_cancel", 30);
        screen.goSalir = cancel.GameObject;
        // Back is the match screen's: it cancels the search until the kick-off begins.
        UiFocusScope.On(o, game.Atras, cancel);

        var anim = o.AddComponent<Animator>();
        screen.anim = anim;
        var exit = o.AddComponent<SearchingExit>();
        (exit.anim, exit.group) = (anim, group);
        // Each side matches the card's place: the rival at 300 leaves to the right and ends at 300
        // + 760 = 1060, and the local card mirrors it to -1060.
        exit.cards = [(rival.GetComponent<UiRect>()!, 1), (local.GetComponent<UiRect>()!, -1)];
        return screen;
    }

    private static GameObject Title(GameObject screen, string name, string textCode, Color color)
    {
        var text = LocalisedText(screen, name, Top, new Vector2(0, 34), new Vector2(900, 64), textCode, 48, color);
        text.Outline = Theme.Outline;
        return text.GameObject;
    }

    // The "VS" between the cards, on a red disc.
    private static void Versus(GameObject screen)
    {
        var disc = Image(screen, "Versus", Center, new Vector2(0, CardY - 30), new Vector2(128), Color.White, 64, HudArt.Disc("versus", Theme.Danger));
        disc.Shadow = 10;
        var vs = LocalisedText(disc.GameObject, "Text", Center, new Vector2(0, -2), new Vector2(128), "search_vs", 58, Theme.Text);
        vs.Outline = Theme.Outline;
    }
}
