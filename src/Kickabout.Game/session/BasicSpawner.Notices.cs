using System.Numerics;
using Kickabout.Engine.Logging;
using Kickabout.Game.Core.Manager;
using Kickabout.Game.Simulation;
using Kickabout.Net.Input;
using Kickabout.Net.Session;
using Kickabout.Game.Screens.Match;

namespace Kickabout.Game.Session;

// The session's notices. The host creates a footballer for each joined device; a failed or lost connection
// goes back to the menu, which shows its network-error notice.
public sealed partial class BasicSpawner
{
    public void OnPlayerJoined(NetworkRunner runner, PlayerRef player)
    {
        if (runner.IsServer)
        {
            if (_joinedCharacters.Count == 0) _player = player;
            var n = _joinedCharacters.Count;
            var inicio = lGoSpawnPoints[n].Position;
            var creado = runner.Spawn(_playerTemplate, inicio, Quaternion.Identity, player,
                (_, o) => o.GetComponent<Ctrl_Player>()!.iEquipoPos = n + 1);
            _joinedCharacters[player] = creado;
            creado.Transform.Position = inicio;
            if (runner.GameMode == GameMode.Single) AddBot();
            if (_joinedCharacters.Count == 2)
            {
                partidaEncontrada = true;
                IniciarPartido();
            }
        }
        else
        {
            partidaEncontrada = true;
        }

        Ctrl_Game.Instance?.ActualizarNombres();
    }

    /// <summary>The rival left a match that has not been decided: the one who stays is told, and wins by forfeit.</summary>
    public void OnPlayerLeft(NetworkRunner runner, PlayerRef player)
    {
        if (partidaEncontrada && Ctrl_Game.Instance is { PartidoDecidido: false } game) game.MostrarJugadorDesconectado();
    }

    /// <summary>
    /// A found match whose session ends before it is decided goes home, except when the host left: then this device stays
    /// with the rival-left notice. Once the match is decided the end screen stands whatever either device does, so a
    /// rematch pressed on one device (its reload ends the old session) takes neither off its screen.
    /// </summary>
    public void OnShutdown(NetworkRunner runner, ShutdownReason reason)
    {
        Log.Info(">>>>>OnShutdown partidaEncontrada:" + (partidaEncontrada ? "True" : "False") + "  shutdownReason:" + reason);
        // During the fall-back to a bot the screen is already reloading in single mode and starts its own session.
        if (partidaEncontrada && reason != ShutdownReason.HostLeft && Ctrl_Game.Instance is { PartidoDecidido: false }) Ctrl_Game.Salir();
    }

    public void OnDisconnectedFromServer(NetworkRunner runner, NetDisconnectReason reason)
    {
        Log.Info(">>> ERROR :OnDisconnectedFromServer ");
        // After the final whistle the end screen stands, also when the service goes (the game that held it closed).
        if (!partidaEncontrada || Ctrl_Game.Instance is { PartidoDecidido: true }) return;
        MarcarErrorRed();
        Ctrl_Game.Salir();
    }

    public void OnConnectFailed(NetworkRunner runner, string address, NetConnectFailedReason reason)
    {
        Log.Info(">>> ERROR :OnConnectFailed " + reason);
        // A friend room that already has its players is no network fault: the searching screen says so.
        if (reason == NetConnectFailedReason.RoomFull && Ctrl_Game.Instance?.cBuscando is { } buscando)
        {
            buscando.MostrarSalaLlena();
            return;
        }

        MarcarErrorRed();
        Ctrl_Game.Salir();
    }

    public void OnInput(NetworkRunner runner, NetworkInput input) => input.Set(Ctrl_Player.ObtInputData());

    private static void MarcarErrorRed()
    {
        if (GameManager.Instance is { } gm) gm.errorRed = true;
    }
}
