using System.Collections;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Audio;
using Kickabout.Game.Content.Figure;

namespace Kickabout.Game.Screens.Menu;

public sealed partial class Ctrl_Menu
{
    /// <summary>Every 3 to 6 s, an idle moment of the avatar, unless one played in the last 5 s.</summary>
    private IEnumerator LoodAnimacionesIdle()
    {
        while (true)
        {
            yield return new WaitForSeconds(3f + (float)Runtime.Random.NextDouble() * 3f);
            if (Runtime.Clock.Time - tUltimoIdle > 5f) AnimacionIdleRandom();
        }
    }

    /// <summary>One of the five idle moments, "idle2" to "idle6", at random.</summary>
    public void AnimacionIdleRandom()
    {
        animJugador.SetTrigger(FigureAnimations.Idle(Runtime.Random.Next(2, 7)));
        tUltimoIdle = (float)Runtime.Clock.Time;
    }

    /// <summary>A tap on the avatar: an idle moment at once, which also puts the next automatic one off.</summary>
    public void ClickPersonaje()
    {
        AudioManager.Instance?.PlayClick();
        AnimacionIdleRandom();
    }
}
