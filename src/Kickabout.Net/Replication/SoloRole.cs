using Kickabout.Net.Session;

namespace Kickabout.Net.Replication;

/// <summary>Single mode: no transport; this device hosts and its player is the only one.</summary>
internal sealed class SoloRole(NetworkRunner runner) : Role(runner)
{
    public override IEnumerable<PlayerRef> Players => [Runner.LocalPlayer];

    public override void Step() => Runner.RunHostTick();
}
