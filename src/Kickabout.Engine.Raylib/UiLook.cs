using System.Numerics;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// How a branch of the interface is drawn: scaled and moved in screen pixels, and brightened. Buttons
/// use it to shrink when pressed and grow and light up when hovered, together with what they hold.
/// </summary>
internal readonly record struct UiLook(float Scale, Vector2 Offset, float Brightness)
{
    public static readonly UiLook Plain = new(1f, Vector2.Zero, 1f);

    public Vector2 Apply(Vector2 point) => point * Scale + Offset;

    public Rectangle Apply(Rectangle rect) => new(Apply(rect.Position), rect.Size * Scale);

    /// <summary>This look after first scaling by <paramref name="factor"/> around <paramref name="centre"/>.</summary>
    public UiLook ScaledAround(Vector2 centre, float factor, float brightness) =>
        new(Scale * factor, centre * (1f - factor) * Scale + Offset, Brightness * brightness);
}
