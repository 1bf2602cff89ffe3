using System.Numerics;
using System.Runtime.CompilerServices;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Art;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>
/// The face of a pickup's coin, painted once per badge picture (the item button's, laid out on 128 units): the badge
/// out to the outer edge of its white ring at <see cref="WhiteRingShare"/> of the face's radius, on an opaque ground
/// of the badge's rim colour, so the coin draws with the solid meshes.
/// </summary>
internal static class TokenFace
{
    private const int Size = 128;

    /// <summary>Where the face shows the outer edge of the badge's white ring, as a share of its radius.</summary>
    public const float WhiteRingShare = 0.84f;

    private static readonly Vector2 BadgeCentre = new(64f, 62f);
    private const float BadgeWhiteRing = 51f;
    private const float BadgeRimMiddle = 54.5f;

    private static readonly ConditionalWeakTable<Texture2D, Texture2D> Faces = new();

    /// <summary>The coin face of <paramref name="badge"/>, painted when first drawn and let go once the window holds it.</summary>
    public static Texture2D For(Texture2D badge) =>
        Faces.GetValue(badge, b => Texture2D.OnDemand($"{b.Name}-coin", Size, Size, () => Paint(b)));

    /// <summary>The badge's rim colour, from the middle of its rim level with the centre, where its shading is even.</summary>
    public static Color RimColour(Texture2D badge)
    {
        var unit = badge.Width / 128f;
        return Painter.Sample(badge, (BadgeCentre.X - BadgeRimMiddle) * unit, BadgeCentre.Y * unit) with { A = 255 };
    }

    private static Texture2D Paint(Texture2D badge)
    {
        var painter = new Painter(new Texture2D($"{badge.Name}-coin", Size, Size));
        painter.Clear(RimColour(badge).Darker(0.2f));
        var scale = WhiteRingShare * Size / 2f / BadgeWhiteRing;
        var corner = new Vector2(Size / 2f) - BadgeCentre * scale;
        painter.DrawImage(badge, corner.X, corner.Y, 128f * scale, 128f * scale);
        return painter.Target;
    }
}
