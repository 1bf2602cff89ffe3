namespace Kickabout.Net.Session;

/// <summary>The session's handle of one joined device; <see cref="None"/> (0) is no player.</summary>
public readonly record struct PlayerRef(int PlayerId)
{
    public static readonly PlayerRef None = default;

    public bool IsRealPlayer => PlayerId > 0;

    public override string ToString() => IsRealPlayer ? $"[Player:{PlayerId}]" : "[Player:None]";
}
