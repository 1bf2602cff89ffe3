using Kickabout.Engine;
using Kickabout.Engine.Core;
using Kickabout.Engine.Effects;

namespace Kickabout.Tests.Engine.Effects;

/// <summary>Builds effect objects as scene content is built: hidden, given their settings, then shown.</summary>
internal static class EffectObjects
{
    public static T Show<T>(Runtime runtime, Action<T>? configure = null, Transform? parent = null)
        where T : Component, new()
    {
        var o = new GameObject(runtime, typeof(T).Name, parent);
        o.SetActive(false);
        var component = o.AddComponent<T>();
        configure?.Invoke(component);
        o.SetActive(true);
        return component;
    }

    public static T ShowOn<T>(GameObject o, Action<T>? configure = null)
        where T : Component, new()
    {
        o.SetActive(false);
        var component = o.AddComponent<T>();
        configure?.Invoke(component);
        o.SetActive(true);
        return component;
    }

    /// <summary>A one-cycle particle system that emits <paramref name="count"/> particles at its start and nothing else.</summary>
    public static ParticleSystem Burst(Runtime runtime, int count, float lifetime, Action<ParticleSystem>? configure = null) =>
        Show<ParticleSystem>(runtime, p =>
        {
            p.RateOverTime = 0f;
            p.Looping = false;
            p.Duration = 1f;
            p.StartLifetime = lifetime;
            p.Bursts.Add(new ParticleBurst(0f, count));
            configure?.Invoke(p);
        });
}
