using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Raylib;

/// <summary>What a frame draws in 3D: the drawing camera, then the rest in one pass over the scenes' components.</summary>
internal sealed class SceneContents
{
    /// <summary>The camera that draws: <see cref="Rendering.Camera.Main"/>.</summary>
    public Camera? Camera { get; private set; }

    public Light? Light { get; private set; }

    /// <summary>Enabled renderers that have a material and a mesh with triangles.</summary>
    public List<MeshRenderer> Renderers { get; } = new();

    /// <summary>Enabled particle systems and trails, drawn after the meshes.</summary>
    public List<ParticleSystem> ParticleSystems { get; } = new();

    public List<TrailRenderer> Trails { get; } = new();

    /// <summary>Enabled world texts with something to show.</summary>
    public List<WorldText> WorldTexts { get; } = new();

    public void Gather(Runtime runtime)
    {
        Camera = Camera.Main(runtime);
        Light = null;
        Renderers.Clear();
        ParticleSystems.Clear();
        Trails.Clear();
        WorldTexts.Clear();
        var scenes = runtime.Scenes;
        foreach (var renderer in scenes.FindObjectsOfType<MeshRenderer>())
        {
            if (renderer is { Enabled: true, Mesh.TriangleCount: > 0, Material: not null }) Renderers.Add(renderer);
        }

        foreach (var light in scenes.FindObjectsOfType<Light>())
        {
            if (!light.Enabled) continue;
            Light = light;
            break;
        }

        foreach (var particles in scenes.FindObjectsOfType<ParticleSystem>())
        {
            if (particles.Enabled) ParticleSystems.Add(particles);
        }

        foreach (var trail in scenes.FindObjectsOfType<TrailRenderer>())
        {
            if (trail.Enabled) Trails.Add(trail);
        }

        foreach (var text in scenes.FindObjectsOfType<WorldText>())
        {
            if (text is { Enabled: true, Text.Length: > 0, FontSize: > 0 }) WorldTexts.Add(text);
        }
    }
}
