using Kickabout;
using Kickabout.Game.Core.Settings;

GameHost host;
try
{
    host = GameHost.Start(args);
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
    host.Run();
}

return 0;
