using System.Numerics;

namespace Kickabout.Engine.Rendering;

/// <summary>What a <see cref="Painter"/> fills a shape with: one colour, a linear or radial gradient, or a colour per pixel.</summary>
public readonly struct Paint
{
    private const int RampSize = 256;

    private readonly Kind kind;
    private readonly Color color;
    private readonly Vector2 origin;
    private readonly Vector2 axis;
    private readonly float inverseRadius;
    private readonly Color[]? ramp;
    private readonly Func<float, float, Color>? custom;

    private Paint(Kind kind, Color color = default, Vector2 origin = default, Vector2 axis = default, float inverseRadius = 0,
        Color[]? ramp = null, Func<float, float, Color>? custom = null)
    {
        this.kind = kind;
        this.color = color;
        this.origin = origin;
        this.axis = axis;
        this.inverseRadius = inverseRadius;
        this.ramp = ramp;
        this.custom = custom;
    }

    private enum Kind
    {
        Solid,
        Linear,
        Radial,
        Custom,
    }

    internal bool IsSolid => kind == Kind.Solid;

    internal Color Solid => color;

    public static implicit operator Paint(Color color) => new(Kind.Solid, color);

    /// <summary>From <paramref name="start"/> at <paramref name="from"/> to <paramref name="end"/> at <paramref name="to"/>, constant beyond.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color start, Color end) => Linear(from, to, new Gradient((0f, start), (1f, end)));

    public static Paint Linear(Vector2 from, Vector2 to, Gradient gradient)
    {
        var d = to - from;
        return new Paint(Kind.Linear, origin: from, axis: d / MathF.Max(d.LengthSquared(), 1e-6f), ramp: Ramp(gradient));
    }

    /// <summary>From <paramref name="inner"/> at the centre to <paramref name="outer"/> at <paramref name="radius"/>, constant beyond.</summary>
    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => Radial(centre, radius, new Gradient((0f, inner), (1f, outer)));

    public static Paint Radial(Vector2 centre, float radius, Gradient gradient) =>
        new(Kind.Radial, origin: centre, inverseRadius: 1f / MathF.Max(radius, 1e-6f), ramp: Ramp(gradient));

    /// <summary>A colour per pixel, asked at the pixel's centre (x + 0.5, y + 0.5).</summary>
    public static Paint Custom(Func<float, float, Color> colourAt) => new(Kind.Custom, custom: colourAt);

    internal Color At(float x, float y)
    {
        switch (kind)
        {
            case Kind.Solid:
                return color;
            case Kind.Custom:
                return custom!(x, y);
            case Kind.Linear:
                return FromRamp(Vector2.Dot(new Vector2(x, y) - origin, axis));
            default:
                return FromRamp((new Vector2(x, y) - origin).Length() * inverseRadius);
        }
    }

    private Color FromRamp(float t) => ramp![Math.Clamp((int)(t * (RampSize - 1) + 0.5f), 0, RampSize - 1)];

    private static Color[] Ramp(Gradient gradient)
    {
        var colours = new Color[RampSize];
        for (var i = 0; i < RampSize; i++) colours[i] = gradient.Evaluate(i / (float)(RampSize - 1));
        return colours;
    }
}
