using LiteNetLib;

namespace Kickabout.Server.Sessions.Service;

/// <summary>
/// LiteNetLib's own lines (without a logger it prints every one, such as "[NM] DataReceived: bad!" for each bad
/// datagram): its warnings and errors go through a throttled log, its traces nowhere. One logger serves the process.
/// </summary>
public static class LiteNetLogging
{
    private static readonly Logger Instance = new();

    public static void Install() => NetDebug.Logger = Instance;

    private sealed class Logger : INetLogger
    {
        private readonly ThrottledLog log = new(perSecond: 1, burst: 10);

        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            if (level is NetLogLevel.Warning or NetLogLevel.Error) log.Warning("LiteNetLib: " + (args.Length == 0 ? str : string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args)));
        }
    }
}
