using System.Numerics;
using Kickabout.Engine.Rendering;
using Raylib_cs;
using Camera = Kickabout.Engine.Rendering.Camera;
using Color = Kickabout.Engine.Rendering.Color;
using Material = Kickabout.Engine.Rendering.Material;

namespace Kickabout.Engine.Raylib;

/// <summary>
/// Draws the scenes' meshes from the main camera: the opaque lit ones near to far, then the opaque unlit ones, then
/// the backdrop (the sky) where nothing else was drawn, each draw with the shader variant its surface needs, without blending and with the
/// far sides of closed meshes culled; then those with a see-through tint or picture and the world texts, far to near, two-sided,
/// without writing depth; then particles and trails.
/// </summary>
internal sealed class SceneRenderer(TextureCache textures, UiFont font) : IDisposable
{
    private static readonly Color NoCameraBackground = new(24, 28, 40);
    /// <summary>Near to far; meshes at one distance keep the scene's order, so coplanar ones never swap from frame to frame.</summary>
    private static readonly Comparison<MeshDraw> NearestFirst = (a, b) =>
        a.DistanceSquared != b.DistanceSquared ? a.DistanceSquared.CompareTo(b.DistanceSquared) : a.Order.CompareTo(b.Order);
    private static readonly Comparison<BlendedDraw> FarthestFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>Fog reaches about two thirds of its strength at this share of the far plane.</summary>
    private const float FogReach = 0.5f;

    private readonly MeshShaders shaders = new();
    private readonly MeshCache meshes = new();
    private readonly SceneContents contents = new();
    private readonly List<Rendering.Texture2D> unpainted = new();
    private readonly List<MeshDraw> litDraws = new();
    private readonly List<MeshDraw> unlitDraws = new();
    private readonly List<MeshDraw> backdrops = new();
    private readonly List<BlendedDraw> blended = new();
    private readonly EffectRenderer effects = new(textures);
    private readonly WorldTextPictures texts = new(font);
    private readonly FaceCulling culling = new();

    /// <summary>Clears to the camera's background and draws the meshes; without a camera it only clears and returns false.</summary>
    public bool Draw(Runtime runtime, long frame)
    {
        contents.Gather(runtime);
        var camera = contents.Camera;
        if (camera is not null) Prepare(camera.Transform.Position, frame);
        Rl.ClearBackground((camera?.Background ?? NoCameraBackground).ToRaylib());
        if (camera is null) return false;

        BeginCamera(camera);
        var eye = camera.Transform.Position;
        foreach (var renderer in contents.Renderers)
        {
            var world = renderer.Transform.WorldMatrix;
            var distance = Vector3.DistanceSquared(eye, world.Translation);
            var surface = renderer.Material!;
            if (IsSeeThrough(surface, frame)) blended.Add(new BlendedDraw(distance, world, renderer, null, 0));
            else
            {
                var draws = surface.Backdrop ? backdrops : surface.Unlit ? unlitDraws : litDraws;
                draws.Add(new MeshDraw(distance, draws.Count, world, renderer));
            }
        }

        litDraws.Sort(NearestFirst);
        unlitDraws.Sort(NearestFirst);
        var lighting = LightingFor(camera, contents.Light);
        // Opaque surfaces replace what is behind them, so they skip blending: the software renderer would otherwise
        // read back and mix every sample they cover.
        Rlgl.DisableColorBlend();
        DrawOpaque(litDraws, lighting, frame);
        DrawOpaque(unlitDraws, lighting, frame);
        DrawOpaque(backdrops, lighting, frame);
        Rlgl.EnableColorBlend();
        DrawBlended(lighting, frame);
        litDraws.Clear();
        unlitDraws.Clear();
        backdrops.Clear();

        culling.Restore();
        effects.Draw(contents.ParticleSystems, contents.Trails, camera, frame);
        Rl.EndMode3D();
        meshes.DropUnused(frame);
        texts.DropUnused(frame);
        return true;
    }

    public void AddHeld(List<HeldGraphics> held)
    {
        meshes.AddHeld(held);
        texts.AddHeld(held);
        shaders.AddHeld(held);
    }

    public void Dispose()
    {
        shaders.Dispose();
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

    private void DrawOpaque(List<MeshDraw> draws, in SceneLighting lighting, long frame)
    {
        foreach (var draw in draws) Draw(draw.Renderer, draw.World, lighting, frame, cutOut: false, twoSided: draw.Renderer.Mesh!.TwoSided);
        shaders.End();
    }

    /// <summary>See-through meshes and world texts, far to near, both sides, testing depth without writing it.</summary>
    private void DrawBlended(in SceneLighting lighting, long frame)
    {
        if (blended.Count == 0) return;
        blended.Sort(FarthestFirst);
        Rlgl.DisableDepthMask();
        foreach (var draw in blended)
        {
            if (draw.Renderer is { } renderer) Draw(renderer, draw.World, lighting, frame, cutOut: true, twoSided: true);
            else DrawText(draw.Text!, draw.TextTexture, draw.World, lighting, frame);
        }

        shaders.End();
        Rlgl.EnableDepthMask();
        blended.Clear();
    }

    private void Draw(MeshRenderer renderer, in Matrix4x4 world, in SceneLighting lighting, long frame, bool cutOut, bool twoSided)
    {
        var surface = renderer.Material!;
        var picture = surface.Texture;
        var shader = shaders.Use(ShaderVariant.For(surface.Unlit, surface.Shininess, twoSided, cutOut, textured: picture is not null), lighting);
        var texture = picture is not null ? textures.Get(picture, frame).Texture : textures.White;
        shader.SetSurface(surface.Color, texture.Id, surface.Shininess);
        shader.SetFacing(culling.Set(world, twoSided));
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
            if (renderer.Material!.Texture is { } picture && !textures.Holds(picture) && !picture.HoldsPixels && !unpainted.Contains(picture))
                unpainted.Add(picture);
        }

        TextureCache.PaintAhead(unpainted);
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

    private void DrawText(WorldText text, uint texture, in Matrix4x4 world, in SceneLighting lighting, long frame)
    {
        var shader = shaders.Use(ShaderVariant.For(text.Unlit, 0f, twoSided: true, cutOut: true, textured: true), lighting);
        shader.SetSurface(Color.White, texture, 0f);
        shader.SetFacing(culling.Set(world, twoSided: true));
        shader.Draw(meshes.Get(WorldTextPictures.Quad, frame), world);
    }

    /// <summary>An opaque mesh renderer with its place and its rank in the scene's order.</summary>
    private readonly record struct MeshDraw(float DistanceSquared, int Order, Matrix4x4 World, MeshRenderer Renderer);

    /// <summary>A see-through mesh renderer, or a world text with its picture.</summary>
    private readonly record struct BlendedDraw(float DistanceSquared, Matrix4x4 World, MeshRenderer? Renderer, WorldText? Text, uint TextTexture);
}
