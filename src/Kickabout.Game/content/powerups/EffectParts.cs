using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;
using Kickabout.Engine.Rendering;
using Kickabout.Game.Content.Figure;

namespace Kickabout.Game.Content.PowerUps;

/// <summary>Small pieces the power-up looks are put together from.</summary>
internal static class EffectParts
{
    /// <summary>Opaque while it lives, fading out over its last quarter.</summary>
    public static readonly Gradient FadeOut = new((0f, Color.White), (0.75f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Fading in quickly and out slowly.</summary>
    public static readonly Gradient FadeInOut = new((0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Growing from nothing and shrinking back: a twinkle.</summary>
    public static readonly Curve Twinkle = new((0f, 0f), (0.35f, 1f), (1f, 0f));

    private static readonly Lazy<Mesh> UnitPlane = new(() => Primitives.Plane(1f, 1f));

    /// <summary>An object under <paramref name="parent"/>, switched off when <paramref name="hidden"/>.</summary>
    public static GameObject Child(Transform parent, string name, bool hidden = false)
    {
        var o = new GameObject(parent.GameObject.Runtime, name, parent);
        if (hidden) o.SetActive(false);
        return o;
    }

    /// <summary>A particle system on a new child object.</summary>
    public static ParticleSystem Particles(Transform parent, string name) => Child(parent, name).AddComponent<ParticleSystem>();

    /// <summary>Makes <paramref name="system"/> emit <paramref name="count"/> particles once, at its start, and stay quiet for the rest of <paramref name="duration"/>.</summary>
    public static void OneBurst(ParticleSystem system, int count, float duration)
    {
        system.Looping = false;
        system.Duration = duration;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
    }

    /// <summary>The footballers' soft blot, <paramref name="width"/> across, flat at its parent's origin.</summary>
    public static GameObject Shadow(Transform parent, float width)
    {
        var o = Child(parent, "Shadow");
        o.Transform.LocalScale = Vector3.One * width;
        Surface(o, UnitPlane.Value, FigureMaterials.Shadow).CastsShadow = false;
        return o;
    }

    /// <summary>A surface of a mesh in a material.</summary>
    public static MeshRenderer Surface(GameObject o, Mesh mesh, Material material)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
