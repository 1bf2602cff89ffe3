/*
 * Builds the end-of-match screen and fills the slots of its Ctrl_FinPartido, which is added first
 * so that the helpers can write into it. The backdrop, card, coin total, buttons and rating prompt
 * are made in drawing order, each over the ones before. The result pieces come in pairs, victory
 * first and defeat second, and the team lists run left then right, so the controller can address
 * them by index. The screen is handed back hidden, with both halves of each result pair still
 * active.
 */
using System.Numerics;
using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Content.Art;
using Kickabout.Game.Content.Sounds;
using Kickabout.Game.Core.Localisation;
using Kickabout.Game.Services.CrossPromo;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The end-of-match screen: a glow in the result's colour, a card with the result's banner, both teams with their
// goals and ranking points and the coins earned, the coin total at the top right and the three buttons below.
public static partial class MatchHud
{
    private static readonly Color WinGreen = Color.Hex("#2FB552");
    private static readonly Color LossSlate = Color.Hex("#5E739C");
    private static readonly Color CoinCream = Color.Hex("#FFF3CC");

    private static Ctrl_FinPartido BuildEndScreen(GameObject canvas, Texture2D unknownFlag)
    {
        var screen = Fill(canvas, "EndScreen");
        var fin = screen.AddComponent<Ctrl_FinPartido>();
        var sounds = SoundBank.Instance;
        (fin.audio_fin, fin.audio_win, fin.audio_lose, fin.audio_lose2) = (sounds.EndWhistle, sounds.Win, sounds.Lose, sounds.Lose2);
        var dim = screen.AddComponent<UiImage>();
        (dim.Color, dim.BlocksPointer) = (Theme.Night.WithAlpha(0.72f), true);
        screen.AddComponent<UiGroup>();
        var fade = screen.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, 0.25f);

        // Index 0 is the victory and index 1 the defeat, here and in the two result lists below;
        // all three must keep the same order, or a win would mix with the look of a loss.
        fin.lGoResultadosFondos = [Glow(screen, "WinGlow", Theme.Accent), Glow(screen, "LossGlow", Theme.Secondary)];
        var winParty = Fill(screen, "WinParty");
        BuildStreamers(winParty);
        // A defeat has no streamers, but its empty node keeps the list at two entries, so the same
        // index works for it as for the other lists.
        fin.lGoResultadosFondos2 = [winParty, Fill(screen, "LossQuiet")];

        var card = Image(screen, "Card", Center, new Vector2(0, -6), new Vector2(880, 440), Theme.Panel, 40);
        card.Shadow = 18;
        // Rises from 110 to -6, the position the card was created at; moving the card means
        // changing this end point too.
        var slide = card.AddComponent<TweenUiPosition>();
        (slide.From, slide.To, slide.Duration, slide.Ease) = (new Vector2(0, 110), new Vector2(0, -6), 0.45f, Ease.BackOut);
        fin.lGoResultados = [ResultBanner(card.GameObject, "Victory", WinGreen, "end_victory", Theme.Accent), ResultBanner(card.GameObject, "Defeat", LossSlate, "end_defeat", Color.Hex("#C9D2E6"))];
        var subtitle = LocalisedText(card.GameObject, "Subtitle", Top, new Vector2(0, 72), new Vector2(760, 36), "end_match_over", 26, Theme.Ink.WithAlpha(0.6f));
        // The slot takes the SetText component found on the text's object, not the UiText that
        // LocalisedText returns.
        fin.txtSubtitulo = subtitle.GetComponent<SetText>();
        BuildEndTeams(card.GameObject, fin, unknownFlag);
        BuildEndCoins(card.GameObject, fin);
        fin.monedasTotal = Ctrl_IndicadorMonedasTotal.Create(screen);
        BuildEndButtons(screen, fin);
        CrossPromoButton.BuildRotating(screen, TopLeft, new Vector2(28, 24), 140);
        // Made last, so that the prompt lies over the card and the buttons. It is a child of this
        // screen and can be seen only while the screen is active.
        fin.pRate = BuildRatePrompt(screen);
        screen.SetActive(false);
        return fin;
    }

    private static GameObject Glow(GameObject screen, string name, Color color) =>
        Image(screen, name, Center, new Vector2(0, -30), new Vector2(1500, 1100), color.WithAlpha(0.42f), texture: EffectTextures.SoftDot).GameObject;

    // The result's banner over the card's top edge, a star each side of its title.
    private static GameObject ResultBanner(GameObject card, string name, Color color, string textCode, Color starColor)
    {
        // The banner stands 52 units above the card's edge and reaches 60 units into it, which is
        // why the subtitle starts at 72. The corner radius, 56, is half the height and gives round
        // ends.
        var banner = Image(card, name, Top, new Vector2(0, -52), new Vector2(540, 112), color, 56);
        banner.Shadow = 12;
        var title = LocalisedText(banner.GameObject, "Title", Center, new Vector2(0, -2), new Vector2(380, 96), textCode, 66, Theme.Text);
        title.Outline = Theme.Outline.WithAlpha(0.7f);
        // The title reaches 190 units each side of the middle and a star covers 194 to 258, inside
        // the banner's half width of 270.
        foreach (var x in new[] { -226f, 226f })
        {
            Image(banner.GameObject, "Star", Center, new Vector2(x, -4), new Vector2(64), starColor, texture: EffectTextures.Star).PreserveAspect = true;
        }

        Pop(banner.GameObject, 0.4f);
        return banner.GameObject;
    }

    // Player 0 on the left, player 1 on the right: flag, name and ranking points; the goals in the middle.
    private static void BuildEndTeams(GameObject card, Ctrl_FinPartido fin, Texture2D unknownFlag)
    {
        // The row covers 106 to 306 down the card. The points chips hang 19 units below it, to
        // 325, just clear of the coin pill that starts at 340.
        var row = Node(card, "Teams", Top, new Vector2(0, 106), new Vector2(840, 200));
        // Each team's pieces are centred on its flag: at 122 units from the row's edge.
        foreach (var (side, toward) in new[] { (Left, 1f), (Right, -1f) })
        {
            // The factor mirrors the offsets, +1 moving right from the left edge and -1 moving
            // left from the right edge. The shared centre comes from offset plus half the width:
            // 40 + 82 for the frame, 2 + 120 for the name and 62 + 60 for the chip, each 122.
            var frame = Image(row, "FlagFrame", side, new Vector2(40 * toward, -34), new Vector2(164, 112), Color.White, 18);
            frame.Shadow = 8;
            // The slot gets the inner picture, so changing a flag leaves its white frame, 6 units
            // wide on each side, in place. These lists are added to rather than replaced, so the
            // loop's order decides which team each index means.
            fin.lImgSelecciones.Add(Image(frame.GameObject, "Flag", Center, Vector2.Zero, new Vector2(152, 100), Color.White, 12, unknownFlag));
            var name = Text(row, "Team", side, new Vector2(2 * toward, 50), new Vector2(240, 40), "", 28, Theme.Ink);
            name.Wrap = true;
            fin.lTxtSelecciones.Add(name);
            var chip = Image(row, "Points", side, new Vector2(62 * toward, 96), new Vector2(120, 46), Theme.Accent, 23);
            chip.Shadow = 4;
            Image(chip.GameObject, "Star", Left, new Vector2(8, 0), new Vector2(32), Color.White, texture: EffectTextures.Star).PreserveAspect = true;
            var points = Text(chip.GameObject, "Value", Right, new Vector2(-14, 1), new Vector2(70, 42), "+0", 30, Theme.Text);
            points.Outline = Theme.Outline.WithAlpha(0.5f);
            fin.lTxtPuntosSelecciones.Add(points);
        }

        // Left goals first, to match the team lists. At 88 off the middle and 130 wide, each
        // number starts 23 units out, leaving 3 beside the 40-unit dash.
        fin.lTxtGoles = [EndGoals(row, -88), EndGoals(row, 88)];
        Text(row, "Dash", Center, new Vector2(0, -38), new Vector2(40, 90), "–", 72, Theme.Secondary);
        LocalisedText(row, "RankingLabel", Center, new Vector2(0, 96), new Vector2(340, 34), "end_ranking_points", 24, Theme.Ink.WithAlpha(0.55f)).Wrap = true;
    }

    private static UiText EndGoals(GameObject row, float x) => Text(row, "Goals", Center, new Vector2(x, -36), new Vector2(130, 120), "0", 110, Theme.Ink);

    // The coins of this match in a cream pill at the card's foot.
    private static void BuildEndCoins(GameObject card, Ctrl_FinPartido fin)
    {
        // Across the 520 units the label ends at 280, the coin covers 288 to 352 and the value
        // starts at 356; widening one means moving its neighbours.
        var pill = Image(card, "Coins", Bottom, new Vector2(0, -20), new Vector2(520, 80), CoinCream, 40);
        LocalisedText(pill.GameObject, "Label", Left, new Vector2(30, 0), new Vector2(250, 60), "end_coins_earned", 28, Theme.Ink.WithAlpha(0.75f)).Align = TextAlign.Left;
        Image(pill.GameObject, "Coin", Right, new Vector2(-168, 0), new Vector2(64), Color.White, texture: CoinArt.Icon);
        fin.txtMonedas = Text(pill.GameObject, "Value", Right, new Vector2(-24, 2), new Vector2(140, 72), "+0", 54, Theme.Ink);
        // Left alignment keeps the number next to the coin however few digits it has.
        fin.txtMonedas.Align = TextAlign.Left;
        Pop(fin.txtMonedas.GameObject, 0.5f);
    }

    // The ring starts on the rematch; back does nothing here, as the way home is a choice of its own.
    private static void BuildEndButtons(GameObject screen, Ctrl_FinPartido fin)
    {
        // The different offsets and heights put the three buttons on one centre line, 72 units
        // above the bottom: 28 + 44 for the outer two and 22 + 50 for the taller rematch.
        EndButton(screen, "Home", new Vector2(-330, -28), new Vector2(230, 88), Theme.Secondary, "end_home", HudArt.Home, fin.ClickHome).Id = "home_btn";
        var rematch = EndButton(screen, "Rematch", new Vector2(0, -22), new Vector2(300, 100), Theme.Play, "end_rematch", null, fin.ClickReplay);
        rematch.Id = "replay_btn";
        var doble = EndButton(screen, "Double", new Vector2(350, -28), new Vector2(290, 88), Theme.Accent, "end_double_coins", CoinArt.Icon, fin.ClickDuplicar);
        doble.Id = "rewarded_btn";
        // The controller still gets the button's object although it is hidden next, so the slot is
        // filled either way.
        fin.botDoblar = doble.GameObject;
        // No rewarded-advert provider on the desktop: the offer stays hidden.
        doble.GameObject.SetActive(false);
        UiFocusScope.On(screen, first: rematch);
    }

    // A bottom button whose label leaves room for an icon on its left.
    private static UiButton EndButton(GameObject screen, string name, Vector2 position, Vector2 size, Color color, string textCode, Texture2D? icon, Action onClick)
    {
        var button = ClickButton(screen, name, Bottom, position, size, color, onClick, size.Y / 2);
        var label = Label(button.GameObject, textCode, 32);
        label.Wrap = true;
        // Without an icon, as on the rematch, the label keeps the whole button.
        if (icon is null) return button;
        Image(button.GameObject, "Icon", Left, new Vector2(18, -2), new Vector2(54), Color.White, texture: icon).PreserveAspect = true;
        // The label's rect is stretched over the button, so the size is an amount added to the
        // button's own. On the 230-wide home button it becomes 146 wide and, shifted by 30, runs
        // from 72 to 218: it starts just where the icon ends (18 + 54) and stops 12 short of the
        // right edge.
        var rect = label.GetComponent<UiRect>()!;
        (rect.Position, rect.Size) = (new Vector2(30, 0), new Vector2(-84, -12));
        return button;
    }
}
