using System.Reflection;

namespace Kickabout.Net.Objects;

// Sending this behaviour's messages. Each helper takes the [Rpc] method itself, so the arguments are
// checked by the compiler: `Rpc(RPC_SetTeam, 7)`.
public abstract partial class NetworkBehaviour
{
    protected void Rpc(Action message) => Send(message, []);

    protected void Rpc<T1>(Action<T1> message, T1 a) => Send(message, [a]);

    protected void Rpc<T1, T2>(Action<T1, T2> message, T1 a, T2 b) => Send(message, [a, b]);

    protected void Rpc<T1, T2, T3>(Action<T1, T2, T3> message, T1 a, T2 b, T3 c) => Send(message, [a, b, c]);

    private void Send(Delegate message, object?[] arguments)
    {
        if (!ReferenceEquals(message.Target, this))
        {
            throw new ArgumentException($"{message.Method.Name} must be a message of this very behaviour.", nameof(message));
        }

        Runner.SendRpc(this, message.Method, arguments);
    }

    internal void RunMessage(MethodInfo method, object?[] arguments) => method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
