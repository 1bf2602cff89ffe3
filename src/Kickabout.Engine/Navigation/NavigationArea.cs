using System.Numerics;
using Kickabout.Engine.Core;

namespace Kickabout.Engine.Navigation;

/// <summary>
/// Where navigation agents may stand, on the ground plane (world X and Z): the union of axis-aligned
/// rectangles that the centre of an agent may reach, less round obstacles that an agent keeps its radius
/// clear of. The game sizes the rectangles so that an agent's body stays clear of the walls around them.
/// </summary>
public sealed class NavigationArea : Component
{
    public List<Rectangle> Rectangles { get; } = [];

    public List<Circle> Obstacles { get; } = [];

    /// <summary>The first live area of the running scenes, if any.</summary>
    public static NavigationArea? Find(Runtime runtime) => runtime.Scenes.FindObjectsOfType<NavigationArea>().FirstOrDefault();

    /// <summary>Whether an agent's centre may stand at <paramref name="point"/> (world X and Z as X and Y).</summary>
    public bool Contains(Vector2 point, float radius) =>
        Rectangles.Any(r => r.Contains(point)) && !Obstacles.Any(o => Vector2.Distance(o.Centre, point) < o.Radius + radius - 1e-4f);

    /// <summary>
    /// The point nearest to <paramref name="point"/> where an agent of <paramref name="radius"/> may stand:
    /// pushed out of the obstacles it overlaps, then into the nearest rectangle, twice so the two settle.
    /// </summary>
    public Vector2 Nearest(Vector2 point, float radius)
    {
        if (Rectangles.Count == 0) return point;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var o in Obstacles)
            {
                var away = point - o.Centre;
                var reach = o.Radius + radius;
                if (away.LengthSquared() >= reach * reach) continue;
                point = o.Centre + (away == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(away)) * reach;
            }

            point = IntoRectangles(point);
        }

        return point;
    }

    private Vector2 IntoRectangles(Vector2 point)
    {
        var best = point;
        var bestDistance = float.MaxValue;
        foreach (var r in Rectangles)
        {
            var clamped = Vector2.Clamp(point, r.Min, r.Max);
            var distance = Vector2.DistanceSquared(clamped, point);
            if (distance == 0) return point;
            if (distance < bestDistance) (best, bestDistance) = (clamped, distance);
        }

        return best;
    }

    /// <summary>A rectangle on the ground: world X and Z as X and Y.</summary>
    public readonly record struct Rectangle(Vector2 Min, Vector2 Max)
    {
        public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
    }

    /// <summary>A round obstacle on the ground: world X and Z as X and Y.</summary>
    public readonly record struct Circle(Vector2 Centre, float Radius);
}
