using System.Numerics;
using System.Runtime.CompilerServices;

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

    /// <summary>Whether the paint has one colour along the whole of row <paramref name="y"/>, and which.</summary>
    internal bool Even(int y, out Color colour)
    {
        colour = kind == Kind.Solid ? color : kind == Kind.Linear && axis.X == 0f ? FromRamp((y + 0.5f - origin.Y) * axis.Y) : default;
        return kind == Kind.Solid || (kind == Kind.Linear && axis.X == 0f);
    }

    /// <summary>The colours of <paramref name="output"/>.Length pixels of row <paramref name="y"/> from column <paramref name="x"/>, at their centres.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal void Colours(int x, int y, Span<Color> output)
    {
        var centre = new Vector2(x + 0.5f, y + 0.5f);
        switch (kind)
        {
            case Kind.Solid:
                Painter.Flood(output, color);
                break;
            case Kind.Linear when axis.X == 0f:
                Painter.Flood(output, FromRamp((centre.Y - origin.Y) * axis.Y));
                break;
            case Kind.Linear:
                var t = Vector2.Dot(centre - origin, axis);
                for (var i = 0; i < output.Length; i++) output[i] = FromRamp(t + i * axis.X);
                break;
            case Kind.Radial:
                for (var i = 0; i < output.Length; i++) output[i] = FromRamp((centre + new Vector2(i, 0f) - origin).Length() * inverseRadius);
                break;
            default:
                for (var i = 0; i < output.Length; i++) output[i] = custom!(centre.X + i, centre.Y);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Color FromRamp(float t) => ramp![Math.Clamp((int)(t * (RampSize - 1) + 0.5f), 0, RampSize - 1)];

    private static Color[] Ramp(Gradient gradient)
    {
        var colours = new Color[RampSize];
        for (var i = 0; i < RampSize; i++) colours[i] = gradient.Evaluate(i / (float)(RampSize - 1));
        return colours;
    }
}
