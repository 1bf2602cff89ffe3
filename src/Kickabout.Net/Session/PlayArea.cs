using System.Numerics;

namespace Kickabout.Net.Session;

/// <summary>The box the session's objects play in, which snapshots quantise positions over; every device gives the same one.</summary>
public readonly record struct PlayArea(Vector3 Min, Vector3 Max)
{
    /// <summary>A box 2048 units wide about the origin, for sessions that give none.</summary>
    public static PlayArea Default { get; } = new(new Vector3(-1024), new Vector3(1024));
}
