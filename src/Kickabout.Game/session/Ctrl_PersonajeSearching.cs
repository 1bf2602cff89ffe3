using Kickabout.Engine.Audio;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;
using Kickabout.Engine.UI;
using Kickabout.Game.Audio;
using Kickabout.Game.Core.Catalogue;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Simulation;

namespace Kickabout.Game.Session;

/// <summary>A player card of the searching screen: nickname, flag and team, and a portrait with the player's eyes and hat.</summary>
public sealed class Ctrl_PersonajeSearching : Component
{
    public UiText? txtNombre;
    public UiImage? imgSeleccion;
    public UiImage? imgOjos;
    public UiImage? imgGorros;
    public UiImage? imgEquipo;
    public GameObject? goCharacter;
    public AudioClip? audio_EncontradoRival;

    /// <summary>The team's name under the nickname.</summary>
    public UiText? txtNombreEquipo;

    /// <summary>What the card shows before it is filled; it goes when it is.</summary>
    public GameObject? goEspera;

    /// <summary>The flag's frame, shown once the card is filled.</summary>
    public GameObject? goMarcoBandera;

    /// <summary>The card from the profile of this device's player.</summary>
    public void IniciarConPlayerLocal()
    {
        var gm = GameManager.Instance;
        if (gm is null) return;
        if (txtNombre is not null) txtNombre.Text = gm.sNombre;
        MostrarEquipo(gm, gm.seleccionAct);
        MostrarGorro(gm.gorroAct);
        if (imgOjos is not null && gm.ojoAct is { } ojos) imgOjos.Texture = ojos.icono;
        MostrarPersonaje();
    }

    /// <summary>The card from a footballer on the pitch, with the rival-found sound.</summary>
    public void IniciarConPlayer(Ctrl_Player player)
    {
        GameObject.SetActive(true);
        var gm = GameManager.Instance;
        if (txtNombre is not null) txtNombre.Text = player.nickname;
        if (gm is not null)
        {
            MostrarEquipo(gm, player.seleccion);
            MostrarGorro(gm.ObtGorro(player.gorro));
            if (imgOjos is not null && gm.ObtOjos(player.iOjos) is { } ojos) imgOjos.Texture = ojos.icono;
        }

        imgSeleccion?.GameObject.SetActive(true);
        MostrarPersonaje();
        AudioManager.Instance?.PlaySound(audio_EncontradoRival);
    }

    private void MostrarEquipo(GameManager gm, Seleccion? equipo)
    {
        if (equipo is null) return;
        if (imgSeleccion is not null) imgSeleccion.Texture = equipo.sBandera;
        if (imgEquipo is not null) imgEquipo.Texture = equipo.spriteSeleccionBuscando;
        if (txtNombreEquipo is not null) txtNombreEquipo.Text = gm.ObtTraduccion(equipo.nombre);
    }

    private void MostrarGorro(Gorro? gorro)
    {
        if (imgGorros is null) return;
        var conGorro = gorro is not null && gorro.sIDGorro != Gorro.None;
        if (conGorro) imgGorros.Texture = gorro!.icono;
        imgGorros.GameObject.SetActive(conGorro);
    }

    private void MostrarPersonaje()
    {
        goEspera?.SetActive(false);
        goCharacter?.SetActive(true);
        goMarcoBandera?.SetActive(true);
        if (imgSeleccion is not null) imgSeleccion.Color = Color.White;
    }
}
