namespace Kickabout.Game.Session;

// The match's sequences that other work brings: the kick-off, and the bot with its fall-back wait. Until
// then each of these does nothing.
public sealed partial class BasicSpawner
{
    /// <summary>The kick-off on the host, once both footballers are on the pitch.</summary>
    public void IniciarPartido()
    {
    }

    /// <summary>Adds the bot as the second footballer, on the host of a single-mode session.</summary>
    public void AddBot()
    {
    }

    /// <summary>Outside a friend match: falls back to a bot when no rival came within <see cref="tVsBot"/> seconds.</summary>
    public void EsperarVSBot()
    {
    }
}
