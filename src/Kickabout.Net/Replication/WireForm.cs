namespace Kickabout.Net.Replication;

/// <summary>How a replicated property travels in snapshots, beyond what its kind says.</summary>
public enum WireForm
{
    /// <summary>As its kind: whole numbers as their change, flags as a flip, other floats as their bits.</summary>
    Plain,

    /// <summary>A point in the session's play area, in steps of 1/128 of a unit; one outside it travels whole.</summary>
    Position,

    /// <summary>A velocity in steps of 1/64 of a unit a second, as its change.</summary>
    Velocity,

    /// <summary>A turn about the vertical, as its heading in 4096 steps; any other rotation as <see cref="Rotation"/>.</summary>
    Heading,

    /// <summary>A rotation as its three smallest parts in 10 bits each and which part was left out.</summary>
    Rotation,

    /// <summary>Not sent: the receiving devices work it out from what is sent.</summary>
    Derived,
}

/// <summary>Marks how a <see cref="State.NetworkedAttribute"/> property travels (<see cref="WireForm"/>).</summary>
[AttributeUsage(AttributeTargets.Property, Inherited = false)]
public sealed class WireAttribute(WireForm form) : Attribute
{
    public WireForm Form { get; } = form;
}
