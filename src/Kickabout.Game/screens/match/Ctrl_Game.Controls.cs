using Kickabout.Engine.Sequences;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Services;
using Kickabout.Game.Simulation;
using System.Collections;

namespace Kickabout.Game.Screens.Match;

// The dash and item buttons, the goals' small look, and the end of a stun.
public sealed partial class Ctrl_Game
{
    private const float DuracionMareo = 3f;

    public void ClickTurbo()
    {
        Ctrl_Player.Mio?.ActivarTurbo();
        ReportTap("dash_btn");
    }

    /// <summary>The dash button shows whether the local player may dash.</summary>
    public void ActivarTurbo()
    {
        if (botTurbo is null) return;
        var disponible = Ctrl_Player.Mio is { puedoTurbo: true };
        if (botTurbo.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = disponible ? 1f : 0.3f;
            group.Interactable = disponible;
        }

        botTurbo.Enabled = disponible;
    }

    /// <summary>The item button follows the local player's slot: hidden without an item, with its picture with one.</summary>
    public void SetItemAct(int itemDisponible)
    {
        if (itemDisponible == -1)
        {
            botItem?.GameObject.SetActive(false);
            goItemRecogido?.SetActive(false);
            if (itemOutline is not null) itemOutline.Color = lColoresOutlineItem[0];
            return;
        }

        if (!Enum.IsDefined((PowerUp.ePowerUp)itemDisponible)) return;
        ServicesManager.Instance?.ReportEvent("special_item_collected", "item_type_collected", ((PowerUp.ePowerUp)itemDisponible).ToString());
        botItem?.GameObject.SetActive(true);
        goItemRecogido?.SetActive(false);
        goItemRecogido?.SetActive(true);
        if (itemOutline is not null) itemOutline.Color = lColoresOutlineItem[1];
        if (botItem is not null && ObtPowetrUp(itemDisponible) is { } powerUp) botItem.Texture = powerUp.sprite;
    }

    public PowerUp? ObtPowetrUp(int itemDisponible) => lPowerUps.FirstOrDefault(p => (int)p.tipo == itemDisponible);

    /// <summary>
    /// The item button: reports the item used, asks the local footballer to use it and hides itself. A stunned footballer
    /// cannot use its item: the press does nothing and the item stays in hand for after the stun.
    /// </summary>
    public void ClickItem()
    {
        if (Ctrl_Player.Mio is not { } mio || mio.efectoMareado) return;
        var item = (PowerUp.ePowerUp)mio.itemDisponible;
        ServicesManager.Instance?.ReportEvent("special_item_used", "item_used", item.ToString());
        mio.UsarItem(item);
        botItem?.GameObject.SetActive(false);
        ReportTap("item_btn");
    }

    /// <summary>The item button back after a request that the tick step dropped, while the local footballer still holds the item.</summary>
    public void DevolverItem()
    {
        if (Ctrl_Player.Mio is { itemDisponible: > 0 }) botItem?.GameObject.SetActive(true);
    }

    /// <summary>While the local footballer is stunned its item button is faded and takes no touches.</summary>
    public void ItemMareado(bool mareado)
    {
        if (botItem?.GetComponent<UiGroup>() is not { } group) return;
        group.Alpha = mareado ? 0.3f : 1f;
        group.Interactable = !mareado;
    }

    /// <summary>Shrinks the goal of side <paramref name="iEquipo"/> (the wall power-up) or grows it back, with its sound.</summary>
    public void SetPorteriaJugadorSmall(int iEquipo, bool small)
    {
        if (iEquipo < 1 || iEquipo > lAnimPorterias.Count) return;
        var anim = lAnimPorterias[iEquipo - 1];
        if (small)
        {
            anim.ResetTrigger(GoalAnimations.Grow);
            anim.SetTrigger(GoalAnimations.Shrink);
            AudioManager.Instance?.PlaySound(audio_porteriaPeq);
        }
        else
        {
            anim.ResetTrigger(GoalAnimations.Shrink);
            anim.SetTrigger(GoalAnimations.Grow);
            AudioManager.Instance?.PlaySound(audio_porteriaGran);
        }
    }

    public void ActivarPorteriaJugador(int iEquipo, bool activar) => SetPorteriaJugadorSmall(iEquipo, activar);

    /// <summary>A stunned player stands still for 3 s, then runs at its normal cap again.</summary>
    public void EsperarQuitarMareo(Ctrl_Player player)
    {
        player._cc.MaxSpeed = 0;
        StartCoroutine(QuitarMareo(player));
    }

    private static IEnumerator QuitarMareo(Ctrl_Player player)
    {
        yield return new WaitForSeconds(DuracionMareo);
        player.efectoMareado = false;
        player.Reactivar();
    }

    private static void ReportTap(string button) =>
        ServicesManager.Instance?.ReportButtonTap("game_screen", button);
}
