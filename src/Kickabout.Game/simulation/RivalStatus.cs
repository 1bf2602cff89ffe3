using Kickabout.Game.Core.Manager;

namespace Kickabout.Game.Simulation;

/// <summary>Who the local player is up against, as the match reports name it.</summary>
public static class RivalStatus
{
    /// <summary>"ia" against the bot (even in friend mode), "friend" in a friend match, otherwise "player".</summary>
    public static string Current() =>
        Ctrl_Player.Contrario is { isIA: true } ? "ia" : GameManager.Instance is { modoAmigos: true } ? "friend" : "player";
}
