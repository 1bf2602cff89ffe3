namespace Kickabout.Net.Objects;

/// <summary>A networked object's number in its session, the same on every device; 0 is none.</summary>
public readonly record struct NetworkId(uint Raw)
{
    public bool IsValid => Raw != 0;

    public override string ToString() => $"[Id:{Raw}]";
}
