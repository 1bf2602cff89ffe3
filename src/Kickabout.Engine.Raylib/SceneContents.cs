using Kickabout.Engine.Core;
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
        foreach (var component in runtime.Scenes.FindObjectsOfType<Component>())
        {
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case MeshRenderer { Mesh.TriangleCount: > 0, Material: not null } renderer:
                    Renderers.Add(renderer);
                    break;
                case Light light when Light is null:
                    Light = light;
                    break;
                case ParticleSystem particles:
                    ParticleSystems.Add(particles);
                    break;
                case TrailRenderer trail:
                    Trails.Add(trail);
                    break;
                case WorldText { Text.Length: > 0, FontSize: > 0 } text:
                    WorldTexts.Add(text);
                    break;
            }
        }
    }
}
