/*
 * Gathers the systems and trails that have something to show into one list, sorts it by squared
 * distance from the eye, and hands each entry to the quad or strip writer, so both kinds blend in
 * a common order. Draw changes rlgl's culling, depth mask and blend mode and puts them back before
 * it returns.
 */
using System.Numerics;
using Kickabout.Engine.Effects;
using Kickabout.Engine.UI;
using Camera = Kickabout.Engine.Rendering.Camera;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws the world's particle systems and trails after the meshes: far to near, blended, tested against depth
/// but not writing it, each one draw call through rlgl's batch with rlgl's plain textured shader.
/// Particle systems on interface objects are left to the interface.
/// </summary>
internal sealed class EffectRenderer(TextureCache textures)
{
    private static readonly Comparison<EffectDraw> FarthestFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    private readonly ParticleQuads quads = new();
    private readonly TrailStrip strip = new();
    private readonly List<EffectDraw> draws = new();

    public void Draw(IReadOnlyList<ParticleSystem> systems, IReadOnlyList<TrailRenderer> trails, Camera camera, long frame)
    {
        var eye = camera.Transform.Position;
        foreach (var system in systems)
        {
            if (system.ParticleCount > 0 && system.GetComponent<UiRect>() is null)
                draws.Add(new EffectDraw(Vector3.DistanceSquared(eye, system.Transform.Position), system, null));
        }

        foreach (var trail in trails)
        {
            // A trail is sorted by its last point, a system by its transform; the length check
            // also keeps the last-element index valid.
            if (trail.Points.Length > 0) draws.Add(new EffectDraw(Vector3.DistanceSquared(eye, trail.Points[^1].Position), null, trail));
        }

        if (draws.Count == 0) return;
        draws.Sort(FarthestFirst);
        var view = camera.Transform;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        foreach (var draw in draws)
        {
            if (draw.System is { } system)
            {
                Rlgl.SetBlendMode(system.Blend.ToRaylib());
                // Local particles are carried by their object's matrix, so they move with it; for
                // the others identity leaves positions as they are.
                var toWorld = system.Space == SimulationSpace.Local ? system.Transform.WorldMatrix : Matrix4x4.Identity;
                var space = new QuadSpace(toWorld, view.Right, view.Up, view.Forward, SizeScale: 1f, Alpha: 1f, Flat: false);
                quads.Write(system, textures.Get(system.Texture, frame).Texture.Id, space, eye);
            }
            else if (draw.Trail is { } trail)
            {
                Rlgl.SetBlendMode(trail.Blend.ToRaylib());
                strip.Write(trail, textures.Get(trail.Texture, frame).Texture.Id, eye);
            }
        }

        // Draws what is still batched while culling and depth writes are off; restoring them first
        // would apply the wrong state to the last effects.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The list is reused, so entries left here would be drawn again next time.
        draws.Clear();
    }

    private readonly record struct EffectDraw(float DistanceSquared, ParticleSystem? System, TrailRenderer? Trail);
}
