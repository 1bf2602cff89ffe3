using System.Collections;
using Kickabout.Engine.Logging;
using Kickabout.Engine.Sequences;
using Kickabout.Game.Core.Manager;
using Kickabout.Net.Session;

namespace Kickabout.Game.Session;

// Outside a friend match an online attempt that finds no rival within tVsBot seconds becomes a match against the bot.
public sealed partial class BasicSpawner
{
    /// <summary>Falls back to a bot when no rival came within <see cref="tVsBot"/> seconds.</summary>
    public void EsperarVSBot() => StartCoroutine(EsperarRival());

    /// <summary>
    /// Ends this session and reloads the match screen in single mode, which adds the bot. A start request still
    /// waiting for the service is answered as failed by the shutdown, without the connect-failed notice, so it
    /// never sends the player to the menu.
    /// </summary>
    public void StartVsBot()
    {
        Log.Info(">>>>>StartVsBot");
        iniciandoBot = true;
        _runner?.Shutdown(ShutdownReason.Ok);
        if (GameManager.Instance is { } gm) gm.currentGameMode = GameMode.Single;
        Runtime.Scenes.LoadScene(SceneNames.Game);
    }

    private IEnumerator EsperarRival()
    {
        yield return new WaitForSeconds(tVsBot);
        if (!partidaEncontrada) StartVsBot();
    }
}
