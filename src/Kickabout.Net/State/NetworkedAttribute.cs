namespace Kickabout.Net.State;

/// <summary>
/// Marks a property of a <see cref="Objects.NetworkBehaviour"/> as part of its replicated block. The
/// property's accessors call the behaviour's block helpers (<c>GetInt</c>/<c>SetInt</c>, …); the block
/// takes the properties in declaration order. <see cref="OnChanged"/> names a parameterless method of the
/// behaviour that runs whenever this device's copy of the value changes.
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class NetworkedAttribute : Attribute
{
    public string? OnChanged { get; init; }
}
