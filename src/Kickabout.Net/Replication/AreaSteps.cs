using Kickabout.Net.Session;

namespace Kickabout.Net.Replication;

/// <summary>The play area's position steps along each axis, worked out once for a snapshot rather than per coordinate.</summary>
internal readonly struct AreaSteps(in PlayArea area)
{
    public PlayArea Area { get; } = area;

    public AxisSteps X { get; } = new(area, 0);

    public AxisSteps Y { get; } = new(area, 1);

    public AxisSteps Z { get; } = new(area, 2);
}

/// <summary>One axis of <see cref="AreaSteps"/>: where it starts and how many bits its steps take.</summary>
internal readonly struct AxisSteps
{
    private readonly float min;
    private readonly long escaped;

    public AxisSteps(in PlayArea area, int axis)
    {
        min = FieldCodec.Axis(area.Min, axis);
        Bits = FieldCodec.PositionBits(area, axis);
        escaped = FieldCodec.Escaped(Bits);
    }

    public int Bits { get; }

    /// <summary>The step coordinate <paramref name="now"/> rounds to, or -1 when it stands on the step of <paramref name="before"/>; values outside the area are the same only bit for bit.</summary>
    public long Index(int now, int before)
    {
        if (now == before) return -1;
        var index = Step(now);
        return index == Step(before) && index != escaped ? -1 : index;
    }

    /// <summary>The step of the area a coordinate rounds to, or the escape for one outside it.</summary>
    private long Step(int word)
    {
        var index = MathF.Round((BitConverter.Int32BitsToSingle(word) - min) / FieldCodec.PositionStep);
        return float.IsFinite(index) && index >= 0 && index < escaped ? (long)index : escaped;
    }
}
