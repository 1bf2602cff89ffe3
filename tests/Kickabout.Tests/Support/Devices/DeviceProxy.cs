using System.Text.Json;

namespace Kickabout.Tests.Support.Devices;

/// <summary>A <see cref="GameDevice"/> in a load context of its own, called across the context's border with plain values.</summary>
public sealed class DeviceProxy : IFrameStepped, IDisposable
{
    private readonly object device;
    private readonly Type type;

    public DeviceProxy(string name, string server, string lobby, string nickname, string team = "es", string hat = "-none",
        int eyes = 1, string simulation = "", string mode = "AutoHostOrClient")
    {
        var context = new IsolatedContext(name);
        var assembly = context.LoadFromAssemblyPath(typeof(GameDevice).Assembly.Location);
        type = assembly.GetType(typeof(GameDevice).FullName!, throwOnError: true)!;
        device = Activator.CreateInstance(type, server, lobby, nickname, team, hat, eyes, simulation, mode)!;
    }

    public void Frame() => Call(nameof(GameDevice.Frame));

    /// <summary>"attack", "idle" or "off".</summary>
    public void Autopilot(string mode) => Call(nameof(GameDevice.Autopilot), mode);

    public void Press(string key, bool down = true) => Call(nameof(GameDevice.Press), key, down);

    /// <summary>On the host: the footballer of <paramref name="side"/> picks up an item of <paramref name="kind"/>.</summary>
    public void GiveItem(int side, int kind) => Call(nameof(GameDevice.GiveItem), side, kind);

    public void ClickItem() => Call(nameof(GameDevice.ClickItem));

    public void WinningScore(int goals) => Call(nameof(GameDevice.WinningScore), goals);

    /// <summary>On the host: a goal for the player at <paramref name="index"/> of the session's list.</summary>
    public void Score(int index) => Call(nameof(GameDevice.Score), index);

    public void Leave() => Call(nameof(GameDevice.Leave));

    public void ConfirmRivalLeft() => Call(nameof(GameDevice.ConfirmRivalLeft));

    public void GoHome() => Call(nameof(GameDevice.GoHome));

    public DeviceReport Report() => JsonSerializer.Deserialize<DeviceReport>((string)Call(nameof(GameDevice.Report))!)!;

    public long RankingTotal() => (long)Call(nameof(GameDevice.RankingTotal))!;

    public string LogText() => (string)Call(nameof(GameDevice.LogText))!;

    public void Dispose() => Call(nameof(GameDevice.Dispose));

    private object? Call(string method, params object[] args)
    {
        try
        {
            return type.GetMethod(method)!.Invoke(device, args);
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
