using Kickabout.Engine.Core;
using Kickabout.Game.Core;
using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Screens.Menu;

/// <summary>
/// The rating prompt: rate, later or never. While it is open the game's time stands still, so the screen behind
/// it waits; rate and never are answers for good, later only for this run.
/// </summary>
public sealed class Ctrl_Rate : Component
{
    protected override void Start()
    {
        if (GameManager.Instance is { } gm) gm.rateMostrado = true;
        Runtime.Clock.TimeScale = 0;
    }

    public void ClickRate()
    {
        GameManager.Instance?.RateApp();
        NoPreguntarMas();
        Cerrar();
    }

    public void ClickNoRate() => Cerrar();

    public void ClickNever()
    {
        NoPreguntarMas();
        Cerrar();
    }

    public void Cerrar()
    {
        GameObject.SetActive(false);
        Runtime.Clock.TimeScale = 1;
    }

    // Leaving the screen with the prompt open (the back key) must not leave the game paused.
    protected override void OnDestroy()
    {
        if (GameObject.ActiveSelf) Runtime.Clock.TimeScale = 1;
    }

    private void NoPreguntarMas()
    {
        Runtime.SecurePrefs.SetInt(PrefKeys.rate, 1);
        Runtime.SecurePrefs.Save();
    }
}
