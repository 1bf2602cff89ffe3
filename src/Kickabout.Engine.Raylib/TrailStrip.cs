/*
 * Rebuilds a camera-facing ribbon for one trail at every call and sends it to rlgl as textured
 * quads. Write copies the trail's points into a reused list, adds the object's own position while
 * it emits, then walks the list once, turning each point into an Edge and joining it to the
 * previous one through Quad and Vertex. A point that starts a run is not joined to the one before,
 * which leaves a gap there.
 */
using System.Numerics;
using Kickabout.Engine.Effects;
using Raylib_cs;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Writes a trail into rlgl's batch as a ribbon of quads through its points and its object, each point's edge
/// across the trail and across the line of sight, so the ribbon faces the camera.
/// </summary>
internal sealed class TrailStrip
{
    private readonly List<TrailPoint> path = new();

    public void Write(TrailRenderer trail, uint textureId, Vector3 eye)
    {
        path.Clear();
        foreach (var point in trail.Points) path.Add(point);
        // The tip is added only when over 0.0001 units from the last point, so no near-zero
        // segment forms at the object.
        if (trail.Emitting && path.Count > 0 && Vector3.DistanceSquared(path[^1].Position, trail.Transform.Position) > 1e-8f)
            path.Add(new TrailPoint(trail.Transform.Position, 0f, StartsRun: false));
        if (path.Count < 2) return;

        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        var side = Vector3.UnitY;
        Edge previous = default;
        for (var i = 0; i < path.Count; i++)
        {
            var runStarts = i == 0 || path[i].StartsRun;
            var runEnds = i == path.Count - 1 || path[i + 1].StartsRun;
            var here = path[i].Position;
            // Inside a run the tangent spans both neighbours, which smooths corners; at a run's
            // ends it uses one neighbour.
            var tangent = (runEnds ? here : path[i + 1].Position) - (runStarts ? here : path[i - 1].Position);
            var across = Vector3.Cross(tangent, eye - here);
            // A tangent that is zero or points at the eye gives no direction across, so the last
            // usable side is kept rather than normalising a near-zero vector.
            if (across.LengthSquared() > 1e-10f) side = Vector3.Normalize(across);
            var t = trail.Time > 0f ? Math.Clamp(path[i].Age / trail.Time, 0f, 1f) : 0f;
            var edge = new Edge(here, side * (trail.Width * trail.WidthOverLength.Evaluate(t) * 0.5f), trail.Colors.Evaluate(t), t);
            if (!runStarts) Quad(previous, edge);
            previous = edge;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Quad(in Edge a, in Edge b)
    {
        // Corners go round the perimeter; swapping the last two would make the quad cross itself.
        Vertex(a.Centre - a.HalfSide, a.Color, a.U, 0f);
        Vertex(a.Centre + a.HalfSide, a.Color, a.U, 1f);
        Vertex(b.Centre + b.HalfSide, b.Color, b.U, 1f);
        Vertex(b.Centre - b.HalfSide, b.Color, b.U, 0f);
    }

    private static void Vertex(Vector3 at, Color color, float u, float v)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    /// <summary>A cross-section of the ribbon at one point.</summary>
    private readonly record struct Edge(Vector3 Centre, Vector3 HalfSide, Color Color, float U);
}
