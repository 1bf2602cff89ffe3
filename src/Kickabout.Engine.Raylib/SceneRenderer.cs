using System.Numerics;
using Kickabout.Engine.Rendering;
using Raylib_cs;
using Camera = Kickabout.Engine.Rendering.Camera;
using Color = Kickabout.Engine.Rendering.Color;

namespace Kickabout.Engine.Raylib;

/// <summary>Draws the scenes' meshes from the main camera with the lit shader: opaque first, then see-through ones far to near.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Color NoCameraBackground = new(24, 28, 40);
    private static readonly Comparison<BlendedDraw> FarthestFirst = (a, b) => b.DistanceSquared.CompareTo(a.DistanceSquared);

    /// <summary>Fog reaches about two thirds of its strength at this share of the far plane.</summary>
    private const float FogReach = 0.5f;

    private readonly LitShader shader = new();
    private readonly MeshCache meshes = new();
    private readonly SceneContents contents = new();
    private readonly List<BlendedDraw> blended = new();
    private readonly TextureCache textures;
    private readonly Raylib_cs.Material material;

    public SceneRenderer(TextureCache textures)
    {
        this.textures = textures;
        material = Rl.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <summary>Clears to the camera's background and draws the meshes; without a camera it only clears.</summary>
    public void Draw(Runtime runtime, long frame)
    {
        contents.Gather(runtime);
        var camera = contents.Camera;
        Rl.ClearBackground((camera?.Background ?? NoCameraBackground).ToRaylib());
        if (camera is null) return;

        BeginCamera(camera);
        shader.SetLighting(LightingFor(camera, contents.Light));
        Rlgl.DisableBackfaceCulling();
        var eye = camera.Transform.Position;
        foreach (var renderer in contents.Renderers)
        {
            if (renderer.Material!.Color.A < 255)
                blended.Add(new BlendedDraw(Vector3.DistanceSquared(eye, renderer.Transform.Position), renderer));
            else Draw(renderer, frame);
        }

        if (blended.Count > 0)
        {
            blended.Sort(FarthestFirst);
            Rlgl.DisableDepthMask();
            foreach (var draw in blended) Draw(draw.Renderer, frame);
            Rlgl.EnableDepthMask();
            blended.Clear();
        }

        Rlgl.EnableBackfaceCulling();
        Rl.EndMode3D();
        meshes.DropUnused(frame);
    }

    public void Dispose()
    {
        Rl.MemFree(material.Maps);
        shader.Dispose();
        meshes.Dispose();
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

    private void Draw(MeshRenderer renderer, long frame)
    {
        var surface = renderer.Material!;
        material.Maps[(int)MaterialMapIndex.Albedo].Texture =
            surface.Texture is { } picture ? textures.Get(picture, frame) : textures.White;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = surface.Color.ToRaylib();
        shader.SetSurface(surface.Unlit, surface.Shininess);
        // raylib stores matrices for column vectors: the transpose of System.Numerics' row-vector layout.
        Rl.DrawMesh(meshes.Get(renderer.Mesh!, frame), material, Matrix4x4.Transpose(renderer.Transform.WorldMatrix));
    }

    private readonly record struct BlendedDraw(float DistanceSquared, MeshRenderer Renderer);
}
