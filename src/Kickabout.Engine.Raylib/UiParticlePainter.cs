using System.Numerics;
using Kickabout.Engine.Effects;
using Kickabout.Engine.UI;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws a particle system that sits on an interface object, at its place in the interface's order: particle
/// units are canvas units from the rectangle's centre with y up, faded with the branch.
/// </summary>
internal sealed class UiParticlePainter(TextureCache textures)
{
    private readonly ParticleQuads quads = new();

    public void Draw(ParticleSystem system, UiBox box, float canvasScale, float alpha, long frame)
    {
        if (system.ParticleCount == 0) return;
        var centre = box.Center * canvasScale;
        var local = system.Space == SimulationSpace.Local ? system.Transform.WorldMatrix : Matrix4x4.Identity;
        var toScreen = local * Matrix4x4.CreateScale(canvasScale, -canvasScale, 1f) * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0f);
        var space = new QuadSpace(toScreen, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ, canvasScale, alpha, Flat: true);
        // Culling is off while the batch holds the quads, since a tumbling particle's quad turns over.
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(system.Blend.ToRaylib());
        quads.Write(system, textures.Get(system.Texture, frame).Texture.Id, space, Vector3.Zero);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }
}
