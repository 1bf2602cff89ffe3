using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.UI;
using static Kickabout.Engine.UI.UiBuilder;
using static Kickabout.Game.Screens.ScreenUi;

namespace Kickabout.Game.Screens.Match.Hud;

// The kick-off countdown in the middle of the screen, hidden until the kick-off shows it.
public static partial class MatchHud
{
    private static GameObject BuildCountdown(GameObject canvas)
    {
        var countdown = Fill(canvas, "Countdown");
        var counter = countdown.AddComponent<KickOffCountdown>();
        counter.txtNumero = Text(countdown, "Number", Center, new Vector2(0, -30), new Vector2(400, 260), "", 230, Theme.Text);
        counter.txtNumero.Outline = Theme.Outline;
        Pop(counter.txtNumero.GameObject, 1.9f);
        var go = LocalisedText(countdown, "Go", Center, new Vector2(0, -30), new Vector2(1000, 240), "match_go", 190, Theme.Accent);
        go.Outline = Theme.Outline;
        Pop(go.GameObject, 0.2f);
        counter.goYa = go.GameObject;
        countdown.SetActive(false);
        return countdown;
    }

    // Scales in from <paramref name="from"/> with an overshoot, each time the object is shown.
    private static void Pop(GameObject o, float from)
    {
        var pop = o.AddComponent<TweenUiScale>();
        (pop.From, pop.To, pop.Duration, pop.Ease) = (from, 1f, 0.35f, Ease.BackOut);
    }
}
