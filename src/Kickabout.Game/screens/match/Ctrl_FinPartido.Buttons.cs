using System.Globalization;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;
using Kickabout.Net.Session;

namespace Kickabout.Game.Screens.Match;

// The end screen's buttons: home, the rematch and double coins.
public sealed partial class Ctrl_FinPartido
{
    public void ClickHome()
    {
        Ctrl_Game.IrAlMenu();
        ReportarBoton("home_btn");
    }

    /// <summary>The rematch: an online attempt, or the same friend again in the room of the code the host chose.</summary>
    public void ClickReplay()
    {
        GameManager.Instance?.StartGame(GameMode.AutoHostOrClient);
        ReportarBoton("replay_btn");
    }

    /// <summary>
    /// The double-coins offer, which plays a rewarded advert that calls <see cref="RerwardedEarned"/> once watched. The
    /// desktop has no advert provider, so the button is never shown: a free second payment would halve every price.
    /// </summary>
    public void ClickDuplicar() => ReportarBoton("rewarded_btn");

    /// <summary>The double reward, once, for a provider's watched advert: the match's coins shown twice over and paid a second time.</summary>
    public void RerwardedEarned()
    {
        if (botDoblar is not { ActiveSelf: true }) return;
        botDoblar.SetActive(false);
        if (txtMonedas is not null) txtMonedas.Text = "+" + (2 * numMonedas).ToString(CultureInfo.InvariantCulture);
        var gm = GameManager.Instance;
        var antes = gm?.ObtMonedas() ?? 0;
        gm?.AddMonedas(numMonedas);
        monedasTotal?.Contar(antes);
    }

    private static void ReportarBoton(string boton) =>
        ServicesManager.Instance?.ReportButtonTap("end_screen", boton);
}
