using System.Numerics;
using Kickabout.Engine.Effects;
using Raylib_cs;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Where particle quads are written: the particles' space mapped into the target space (the world, or screen
/// pixels for the interface), the target's right and up axes on screen, and the axis the viewer looks along.
/// </summary>
internal readonly record struct QuadSpace(Matrix4x4 ToTarget, Vector3 Right, Vector3 Up, Vector3 View, float SizeScale, float Alpha, bool Flat);

/// <summary>
/// Writes a particle system's particles into rlgl's batch as textured quads facing the viewer, under one texture
/// so they make one draw call. A particle's size is its picture's width; the height keeps the picture's shape, so
/// thin pictures cost thin quads. See-through ones are written far to near; invisible ones are skipped.
/// </summary>
internal sealed class ParticleQuads
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private float[] depths = [];
    private int[] order = [];

    public void Write(ParticleSystem system, uint textureId, in QuadSpace space, Vector3 eye)
    {
        var particles = system.Particles;
        var aspect = (float)system.Texture.Height / system.Texture.Width;
        SortFarToNear(particles, space, eye, sort: system.Blend == EffectBlend.Alpha && !space.Flat);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        for (var i = 0; i < particles.Length; i++) WriteOne(particles[order[i]], aspect, system.Stretch, space);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void SortFarToNear(ReadOnlySpan<Particle> particles, in QuadSpace space, Vector3 eye, bool sort)
    {
        if (order.Length < particles.Length)
        {
            order = new int[particles.Length];
            depths = new float[particles.Length];
        }

        for (var i = 0; i < particles.Length; i++)
        {
            order[i] = i;
            if (sort) depths[i] = -Vector3.Dot(Vector3.Transform(particles[i].Position, space.ToTarget) - eye, space.View);
        }

        if (sort) Array.Sort(depths, order, 0, particles.Length);
    }

    private static void WriteOne(in Particle p, float aspect, float stretch, in QuadSpace space)
    {
        var alpha = (byte)(p.Color.A * space.Alpha);
        if (alpha == 0 || p.Size <= 0f) return;
        var centre = Vector3.Transform(p.Position, space.ToTarget);
        var half = p.Size * 0.5f * space.SizeScale;
        var (sin, cos) = MathF.SinCos(p.Rotation * DegreesToRadians);
        var across = space.Right * cos - space.Up * sin;
        var along = space.Up * cos + space.Right * sin;
        float halfWidth = half, halfHeight = half * aspect;
        if (stretch > 0f && Along(p.Velocity, space) is { } motion)
        {
            along = motion;
            across = Vector3.Normalize(Vector3.Cross(motion, space.View));
            halfHeight *= 1f + stretch * p.Velocity.Length();
        }

        var color = p.Color;
        if (p.FlipSpeed != 0f)
        {
            // Paper tumbling: narrower and darker as it turns edge-on.
            var facing = MathF.Cos(p.Flip * DegreesToRadians);
            halfWidth *= facing;
            color = color.Scale(0.6f + 0.4f * MathF.Abs(facing));
        }

        Rlgl.Color4ub(color.R, color.G, color.B, alpha);
        Corner(centre - across * halfWidth + along * halfHeight, 0f, 0f, space.Flat);
        Corner(centre - across * halfWidth - along * halfHeight, 0f, 1f, space.Flat);
        Corner(centre + across * halfWidth - along * halfHeight, 1f, 1f, space.Flat);
        Corner(centre + across * halfWidth + along * halfHeight, 1f, 0f, space.Flat);
    }

    /// <summary>The unit direction of a velocity as seen by the viewer, or null when it points at the viewer or is still.</summary>
    private static Vector3? Along(Vector3 velocity, in QuadSpace space)
    {
        var seen = Vector3.TransformNormal(velocity, space.ToTarget);
        seen -= Vector3.Dot(seen, space.View) * space.View;
        var length = seen.Length();
        return length > 1e-4f ? seen / length : null;
    }

    private static void Corner(Vector3 at, float u, float v, bool flat)
    {
        Rlgl.TexCoord2f(u, v);
        if (flat) Rlgl.Vertex2f(at.X, at.Y);
        else Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }
}
