using Kickabout.Server.Sessions.Service;

namespace Kickabout.Tests.Support;

/// <summary>A session service on a free loopback port, for one test.</summary>
public sealed class LoopbackService : IDisposable
{
    public LoopbackService()
    {
        Service = new SessionService(new SessionServiceOptions { Port = 0 });
        Assert.True(Service.Start());
    }

    public SessionService Service { get; }

    public string Address => $"127.0.0.1:{Service.Port}";

    public void Dispose() => Service.Dispose();
}
