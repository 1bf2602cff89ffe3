using Kickabout.Engine.Core;
using Kickabout.Net.Session;
using Kickabout.Net.State;

namespace Kickabout.Net.Objects;

/// <summary>
/// A component of a networked object with a replicated block (its <see cref="NetworkedAttribute"/>
/// properties), messages (its <see cref="Messages.RpcAttribute"/> methods) and a tick step.
/// </summary>
public abstract partial class NetworkBehaviour : Component
{
    private NetworkObject? networkObject;

    public NetworkObject Object => networkObject ?? throw new InvalidOperationException($"This {GetType().Name} has not been spawned.");

    public NetworkRunner Runner => Object.Runner;

    public bool IsSpawned => networkObject is { IsSpawned: true };

    public bool HasInputAuthority => networkObject is { HasInputAuthority: true };

    public bool HasStateAuthority => networkObject is { HasStateAuthority: true };

    internal BlockLayout Layout => BlockLayout.For(GetType());

    /// <summary>Where this behaviour's block starts in its object's words.</summary>
    internal int WordOffset { get; private set; }

    /// <summary>Runs on every device when the object comes into being there.</summary>
    public virtual void Spawned()
    {
    }

    /// <summary>The tick step: on the host every tick, and on the input authority's device for the ticks it predicts.</summary>
    public virtual void FixedUpdateNetwork()
    {
    }

    /// <summary>Runs on every device when the object leaves the session there.</summary>
    public virtual void Despawned()
    {
    }

    /// <summary>This tick's input record of the object's input authority; false when there is none.</summary>
    public bool GetInput<T>(out T input) where T : unmanaged
    {
        input = default;
        return networkObject is { } o && o.Runner.TryGetInput(o.InputAuthority, out input);
    }

    /// <summary>The simulation state (a transform, a body) into the block, where this device simulates the object.</summary>
    internal virtual void CaptureState()
    {
    }

    /// <summary>The block into the simulation state, after the host's state replaced this device's.</summary>
    internal virtual void RestoreState()
    {
    }

    /// <summary>Shows the object between two received states of its words, <paramref name="alpha"/> of the way.</summary>
    internal virtual void Render(ReadOnlySpan<int> from, ReadOnlySpan<int> to, float alpha)
    {
    }

    internal void Attach(NetworkObject owner, int wordOffset)
    {
        networkObject = owner;
        WordOffset = wordOffset;
    }
}
