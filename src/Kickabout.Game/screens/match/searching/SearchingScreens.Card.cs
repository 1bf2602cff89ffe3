/*
 * Builds one player card in its waiting state and gives the pieces that change later to the
 * Ctrl_PersonajeSearching on it. Screen calls Card twice, for the rival and for the local player,
 * and keeps both results. Portrait and flag are built hidden, so a new card shows only its
 * question mark, its tab and blank name labels.
 */
using System.Numerics;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Session;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Searching;

// A player card: the team's card picture with a painted portrait (head, eyes, hat), the flag below it, a "You" or
// "Rival" tab on its top edge, and the nickname and team name under the card. Unfilled, it is a slate card with a "?"
// and no flag.
public static partial class SearchingScreens
{
    /// <summary>
    /// The cards stand at plus and minus 300 and are 264 wide, so their inner edges are 168 from
    /// the centre, which leaves room for the 128-wide disc between them.
    /// </summary>
    private const float CardX = 300;
    /// <summary>
    /// Y grows downwards, so -30 lifts the cards; the friend screen places its code and hint from
    /// this value too.
    /// </summary>
    private const float CardY = -30;
    private static readonly Vector2 CardSize = new(264, 330);

    private static Ctrl_PersonajeSearching Card(GameObject screen, string name, Vector2 position, string roleCode, Color roleColour, AudioClip? foundSound)
    {
        var card = Image(screen, name, Center, position, CardSize, Color.White, 30, SearchArt.WaitingCard);
        card.Shadow = 14;
        var o = card.AddComponent<Ctrl_PersonajeSearching>();
        o.imgEquipo = card;
        o.audio_EncontradoRival = foundSound;

        var espera = QuestionMark(card.GameObject);
        o.goEspera = espera;

        var figure = Node(card.GameObject, "Character", Top, new Vector2(0, 44), new Vector2(190, 190));
        Image(figure, "Head", Center, new Vector2(0, 10), new Vector2(170), Color.White, texture: SearchArt.Head);
        o.imgOjos = Image(figure, "Eyes", Center, new Vector2(0, 4), new Vector2(118), Color.White);
        o.imgGorros = Image(figure, "Hat", Top, new Vector2(0, -66), new Vector2(130), Color.White);
        o.goCharacter = figure;
        // Head, eyes and hat hang under this one object, so a single switch shows or hides the
        // portrait.
        figure.SetActive(false);

        var frame = Image(card.GameObject, "FlagFrame", Bottom, new Vector2(0, -24), new Vector2(96, 66), Color.White, 12);
        frame.Shadow = 6;
        o.imgSeleccion = Image(frame.GameObject, "Flag", Center, Vector2.Zero, new Vector2(88, 58), Color.White.WithAlpha(0.35f), 9);
        // The frame is stored, not the flag: switching it takes the flag, its child, along.
        o.goMarcoBandera = frame.GameObject;
        frame.GameObject.SetActive(false);

        var tab = Image(card.GameObject, "Role", Top, new Vector2(0, -46), new Vector2(150, 44), roleColour, 22);
        tab.Shadow = 6;
        Label(tab.GameObject, roleCode, 26);

        o.txtNombre = Text(card.GameObject, "Nickname", Bottom, new Vector2(0, 54), new Vector2(360, 50), "", 38, Theme.Text);
        o.txtNombre.Outline = Theme.Outline;
        o.txtNombreEquipo = Text(card.GameObject, "Team", Bottom, new Vector2(0, 94), new Vector2(360, 36), "", 26, Theme.Text.WithAlpha(0.9f));
        o.txtNombreEquipo.Outline = Theme.Outline.WithAlpha(0.6f);
        return o;
    }

    private static GameObject QuestionMark(GameObject card)
    {
        var mark = Text(card, "Waiting", Top, new Vector2(0, 60), new Vector2(200, 150), "?", 140, Color.White.WithAlpha(0.75f));
        mark.Outline = Theme.Outline.WithAlpha(0.5f);
        return mark.GameObject;
    }
}
