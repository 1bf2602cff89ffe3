using System.Numerics;
using Kickabout.Engine.Rendering;
using Raylib_cs;
using Camera = Kickabout.Engine.Rendering.Camera;
using Color = Kickabout.Engine.Rendering.Color;
using Material = Kickabout.Engine.Rendering.Material;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws the scenes' meshes from the main camera with the lit shader: opaque ones first, then those
/// with a see-through tint or picture and the world texts, far to near, without writing depth; then
/// particles and trails.
/// </summary>
internal sealed class SceneRenderer(TextureCache textures, UiFont font) : IDisposable
{
    private static readonly Color NoCameraBackground = new(24, 28, 40);
    private static readonly Comparison<BlendedDraw> FarthestFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>Fog reaches about two thirds of its strength at this share of the far plane.</summary>
    private const float FogReach = 0.5f;

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly SceneContents contents = new();
    private readonly List<BlendedDraw> blended = new();
    private readonly EffectRenderer effects = new(textures);
    private readonly WorldTextPictures texts = new(font);

    /// <summary>Clears to the camera's background and draws the meshes; without a camera it only clears.</summary>
    public void Draw(Runtime runtime, long frame)
    {
        contents.Gather(runtime);
        var camera = contents.Camera;
        if (camera is not null) Prepare(camera.Transform.Position, frame);
        Rl.ClearBackground((camera?.Background ?? NoCameraBackground).ToRaylib());
        if (camera is null) return;

        BeginCamera(camera);
        shader.Begin(LightingFor(camera, contents.Light));
        Rlgl.DisableBackfaceCulling();
        var eye = camera.Transform.Position;
        foreach (var renderer in contents.Renderers)
        {
            var world = renderer.Transform.WorldMatrix;
            if (IsSeeThrough(renderer.Material!, frame)) blended.Add(new BlendedDraw(Vector3.DistanceSquared(eye, world.Translation), world, renderer, null, 0));
            else Draw(renderer, world, frame);
        }

        if (blended.Count > 0)
        {
            blended.Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            foreach (var draw in blended)
            {
                if (draw.Renderer is { } renderer) Draw(renderer, draw.World, frame);
                else DrawText(draw.Text!, draw.TextTexture, draw.World, frame);
            }

            Rlgl.EnableDepthMask();
            blended.Clear();
        }

        Rlgl.EnableBackfaceCulling();
        shader.End();
        effects.Draw(contents.ParticleSystems, contents.Trails, camera, frame);
        Rl.EndMode3D();
        meshes.DropUnused(frame);
        texts.DropUnused(frame);
    }

    public void Dispose()
    {
        shader.Dispose();
        meshes.Dispose();
        texts.Dispose();
    }

    /// <summary>
    /// The engine looks along +Z with +X to the right; raylib looks along -Z in a right-handed world.
    /// Looking at the world mirrored in Z from the mirrored camera gives the engine's view.
    /// </summary>
    private static void BeginCamera(Camera camera)
    {
        var transform = camera.Transform;
        var position = MirrorZ(transform.Position);
        Rlgl.SetClipPlanes(camera.Near, camera.Far);
        Rl.BeginMode3D(new Camera3D(
            position, position + MirrorZ(transform.Forward), MirrorZ(transform.Up), camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.Scalef(1, 1, -1);
    }

    private static Vector3 MirrorZ(Vector3 v) => v with { Z = -v.Z };

    private static SceneLighting LightingFor(Camera camera, Light? light) => new(
        light is null ? -Vector3.UnitY : Vector3.Normalize(light.Transform.Forward),
        light is null ? Vector3.Zero : light.Color.ToVector3() * light.Intensity,
        light?.Ambient.ToVector3() ?? Vector3.One,
        camera.Transform.Position,
        camera.Background.ToVector3(),
        camera.Far * FogReach);

    private bool IsSeeThrough(Material surface, long frame) =>
        surface.Color.A < 255 || (surface.Texture is { } picture && textures.Get(picture, frame).Translucent);

    private void Draw(MeshRenderer renderer, in Matrix4x4 world, long frame)
    {
        var surface = renderer.Material!;
        var texture = surface.Texture is { } picture ? textures.Get(picture, frame).Texture : textures.White;
        shader.SetSurface(surface.Color, texture.Id, surface.Unlit, surface.Shininess);
        shader.Draw(meshes.Get(renderer.Mesh!, frame), world);
    }

    /// <summary>
    /// Does the GPU work that cannot happen inside the pass: uploads pictures changed since the last frame (an
    /// upload rebinds textures behind the shader's back) and renders the pictures of new world texts. The texts
    /// are queued with the see-through meshes, each over its picture's quad scaled to the text's size.
    /// </summary>
    private void Prepare(Vector3 eye, long frame)
    {
        foreach (var renderer in contents.Renderers)
        {
            if (renderer.Material!.Texture is { } picture) textures.Get(picture, frame);
        }

        foreach (var text in contents.WorldTexts)
        {
            var picture = texts.Get(text, frame);
            var world = Matrix4x4.CreateScale(new Vector3(picture.Size * text.FontSize, 1)) * text.Transform.WorldMatrix;
            blended.Add(new BlendedDraw(Vector3.DistanceSquared(eye, world.Translation), world, null, text, picture.Texture.Id));
        }
    }

    private void DrawText(WorldText text, uint texture, in Matrix4x4 world, long frame)
    {
        shader.SetSurface(Color.White, texture, text.Unlit, 0f);
        shader.Draw(meshes.Get(WorldTextPictures.Quad, frame), world);
    }

    /// <summary>A see-through mesh renderer, or a world text with its picture.</summary>
    private readonly record struct BlendedDraw(float DistanceSquared, Matrix4x4 World, MeshRenderer? Renderer, WorldText? Text, uint TextTexture);
}
