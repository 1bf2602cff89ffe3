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
    private BlockLayout? layout;

    public NetworkObject Object => networkObject ?? throw new InvalidOperationException($"This {GetType().Name} has not been spawned.");

    public NetworkRunner Runner => Object.Runner;

    public bool IsSpawned => networkObject is { IsSpawned: true };

    public bool HasInputAuthority => networkObject is { HasInputAuthority: true };

    public bool HasStateAuthority => networkObject is { HasStateAuthority: true };

    internal BlockLayout Layout => layout ??= BlockLayout.For(GetType());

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

    /// <summary>
    /// This tick's input record of the object's input authority; false when there is none, and on the host when a
    /// client's record fails the <see cref="IsPossibleInput{T}"/> of a behaviour of the object.
    /// </summary>
    public bool GetInput<T>(out T input) where T : unmanaged
    {
        input = default;
        if (networkObject is not { } o || !o.Runner.TryGetInput(o.InputAuthority, out input)) return false;
        if (!o.Runner.IsServer || o.InputAuthority == o.Runner.LocalPlayer || Messages.ClientChecks.IsPossible(o, in input)) return true;
        o.Runner.DropUntrusted($"An input record for '{Name}'", o.InputAuthority);
        input = default;
        return false;
    }

    /// <summary>
    /// On the host, for a message from a client: whether the game could have sent these arguments. A message that
    /// is not is dropped, neither run nor passed on. Everything is possible unless a behaviour says otherwise.
    /// </summary>
    protected internal virtual bool IsPossibleMessage(string message, IReadOnlyList<object?> arguments) => true;

    /// <summary>On the host, for a client's input record of this object: whether the game could have made it; one that is not counts as missing.</summary>
    protected internal virtual bool IsPossibleInput<T>(in T input) where T : unmanaged => true;

    /// <summary>The simulation state (a transform, a body) into the block, where this device simulates the object.</summary>
    internal virtual void CaptureState()
    {
    }

    /// <summary>The block into the simulation state, after the host's state replaced this device's.</summary>
    internal virtual void RestoreState()
    {
    }

    /// <summary>
    /// Shows the object between two received states of its words, <paramref name="alpha"/> of the way;
    /// <paramref name="seconds"/> of host time lie between them (0 when they are one state).
    /// </summary>
    internal virtual void Render(ReadOnlySpan<int> from, ReadOnlySpan<int> to, float alpha, float seconds)
    {
    }

    internal void Attach(NetworkObject owner, int wordOffset)
    {
        networkObject = owner;
        WordOffset = wordOffset;
    }
}
