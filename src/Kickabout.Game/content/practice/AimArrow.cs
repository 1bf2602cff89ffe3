using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Game.Content.Practice;

/// <summary>
/// The practice footballer's aiming arrow: a flat golden arrow with a dark rim, one unit long from its tail at the
/// origin to its tip along +Y, lying in its object's XY plane. It hangs from a holder that the arrow's component lays
/// in the screen's plane over the footballer, hidden until a drag shows it.
/// </summary>
internal static class AimArrow
{
    private const float ShaftFrom = 0.12f;
    private const float HeadFrom = 0.7f;
    private const float ShaftWidth = 0.22f;
    private const float HeadWidth = 0.62f;
    private const float Rim = 0.06f;

    /// <summary>Flat enough to read as a picture, thick enough never to vanish edge-on.</summary>
    private const float Thickness = 0.02f;

    private static readonly Color Fill = Color.Hex("#FFC42E");
    private static readonly Color Edge = Color.Hex("#0D1C48");

    private static readonly Lazy<Mesh> Shape = new(Build);

    /// <summary>The holder under <paramref name="footballer"/> and the arrow on it, returned hidden.</summary>
    public static GameObject Create(Transform footballer)
    {
        var holder = new GameObject(footballer.GameObject.Runtime, "FlechaPlano", footballer);
        var arrow = new GameObject(footballer.GameObject.Runtime, "Flecha", holder.Transform);
        var renderer = arrow.AddComponent<MeshRenderer>();
        renderer.Mesh = Shape.Value;
        renderer.Material = new Material("aim arrow", Color.White) { Unlit = true };
        renderer.CastsShadow = false;
        arrow.SetActive(false);
        return arrow;
    }

    // The rim is the same arrow a little larger, just behind the fill as the camera sees it (+Z is away from it).
    private static Mesh Build() => Primitives.Combine(
        Shaft(ShaftWidth + 2 * Rim, ShaftFrom - Rim, HeadFrom, Thickness, Edge),
        Head(HeadWidth + 3 * Rim, HeadFrom - Rim, 1 + Rim, Thickness, Edge),
        Shaft(ShaftWidth, ShaftFrom, HeadFrom + 0.01f, -Thickness, Fill),
        Head(HeadWidth, HeadFrom, 1, -Thickness, Fill));

    private static (Mesh, Matrix4x4, Color?) Shaft(float width, float from, float to, float z, Color color) =>
        (Primitives.Box(new Vector3(width, to - from, Thickness)), Matrix4x4.CreateTranslation(0, (from + to) / 2, z), color);

    // A cone flattened to a triangle, its apex at the tip.
    private static (Mesh, Matrix4x4, Color?) Head(float width, float from, float to, float z, Color color) =>
        (Primitives.Cone(width / 2, to - from), Matrix4x4.CreateScale(1, 1, Thickness) * Matrix4x4.CreateTranslation(0, (from + to) / 2, z), color);
}
