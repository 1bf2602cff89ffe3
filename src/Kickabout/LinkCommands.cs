using Kickabout.Game.Core.Settings;

namespace Kickabout;

/// <summary>What the program does with links before any game starts: registering the scheme, handing a link over.</summary>
public static class LinkCommands
{
    /// <summary>--register-links and --unregister-links: the settings' scheme, for this program and data folder.</summary>
    public static int Register(CommandLine options)
    {
        try
        {
            var scheme = GameHost.LoadSettings(options).LinkScheme;
            Console.WriteLine(options.RegisterLinks
                ? LinkRegistration.Register(scheme, LinkRegistration.ThisProgram(options.DataDir))
                : LinkRegistration.Unregister(scheme));
            return 0;
        }
        catch (SettingsException e)
        {
            Console.Error.WriteLine($"Cannot start: {e.Message}");
            return 1;
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    /// <summary>A game already runs on <paramref name="dataDir"/>: it gets this launch's link, if there is one.</summary>
    public static int HandOver(CommandLine options, string dataDir)
    {
        if (options.DeepLink == "")
        {
            Console.Error.WriteLine($"Kickabout already runs on the data folder {dataDir}; nothing more was started.");
            return 1;
        }

        if (!InstanceChannel.Send(dataDir, options.DeepLink))
        {
            Console.Error.WriteLine($"The game running on {dataDir} did not take the link.");
            return 1;
        }

        Console.WriteLine($"Handed the link to the game already running on {dataDir}.");
        return 0;
    }
}
