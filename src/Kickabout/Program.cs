/*
 * Parses the command line, then either changes the link registration, hands its link to a running
 * game, or claims the data folder and runs a game. Exit code 2 means bad usage and 1 another
 * handled failure.
 */
using Kickabout;
using Kickabout.Game.Core.Settings;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (UsageException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

if (options.RegisterLinks || options.UnregisterLinks) return LinkCommands.Register(options);

// One game per data folder: a later launch hands its link to the running game and goes.
var dataDir = GameHost.DataDirOf(options);
InstanceChannel? channel = null;
string? noChannel = null;
try
{
    channel = InstanceChannel.Claim(dataDir);
    if (channel is null) return LinkCommands.HandOver(options, dataDir);
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    // Having no channel does not stop the game; the reason is kept until the host's log exists.
    noChannel = e.Message;
}

// Declared outside the host, so the folder stays claimed until the host is disposed. A null
// channel is skipped.
using (channel)
{
    GameHost host;
    try
    {
        host = GameHost.Start(options);
    }
    catch (UsageException e)
    {
        Console.Error.WriteLine(e.Message);
        Console.Error.WriteLine(CommandLine.Usage);
        return 2;
    }
    catch (SettingsException e)
    {
        Console.Error.WriteLine($"Cannot start: {e.Message}");
        return 1;
    }
    catch (NoDisplayException e)
    {
        Console.Error.WriteLine(e.Message);
        return 1;
    }

    using (host)
    {
        if (noChannel is not null) host.Runtime.Log.Warning($"Links from later launches cannot reach this game ({noChannel}).");
        // Needs the host's runtime to deliver to, so launches connecting earlier wait in the
        // socket's backlog.
        channel?.Listen(host.Runtime.DeepLinks.Deliver);
        host.Run();
    }
}

return 0;
