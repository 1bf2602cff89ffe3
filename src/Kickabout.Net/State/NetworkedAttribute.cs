namespace Kickabout.Net.State;

/// <summary>
/// Marks a property of a <see cref="Objects.NetworkBehaviour"/> as part of its replicated block. The
/// property's accessors call the behaviour's block helpers (<c>GetInt</c>/<c>SetInt</c>, …). <see cref="Slot"/>
/// is the property's place in its type's block, 0 first and without gaps: the order on the wire, whichever
/// file or line declares the property. <see cref="OnChanged"/> names a parameterless method of the behaviour
/// that runs whenever this device's copy of the value changes.
/// </summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class NetworkedAttribute : Attribute
{
    public int Slot { get; init; } = -1;

    public string? OnChanged { get; init; }
}
