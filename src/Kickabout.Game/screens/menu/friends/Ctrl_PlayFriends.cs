using Kickabout.Engine.Core;
using Kickabout.Engine.UI;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Services;

namespace Kickabout.Game.Screens.Menu.Friends;

/// <summary>
/// The friends panel of the home screen: create a room with a fresh code, or type a friend's code and join it. Both
/// start an online session whose lobby is the code, whoever arrives first hosting.
/// </summary>
public sealed class Ctrl_PlayFriends : Component
{
    public const string Pantalla = "friends_screen";

    public UiTextInput inputId = null!;

    /// <summary>Create room: a fresh code, shared from the searching screen.</summary>
    public void ClickCreate()
    {
        ReportarBoton("create_btn");
        var gm = GameManager.Instance!;
        gm.creando = true;
        gm.IniciarPartidaAmigos(GameManager.GenerarCodigoRandom());
    }

    /// <summary>Join room: the code as typed, in upper case. An empty box would be the public lobby, so it joins nothing.</summary>
    public void ClickJoin()
    {
        ReportarBoton("join_btn");
        var codigo = inputId.Text.ToUpperInvariant();
        if (codigo.Length == 0) return;
        GameManager.Instance!.IniciarPartidaAmigos(codigo);
    }

    /// <summary>Back to the home screen.</summary>
    public void ClickHome()
    {
        ReportarBoton("home_btn");
        GameObject.SetActive(false);
    }

    private static void ReportarBoton(string boton) => ServicesManager.Instance?.ReportButtonTap(Pantalla, boton);
}
