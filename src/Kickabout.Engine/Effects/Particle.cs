using System.Numerics;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Effects;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;

    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;

    public float StartSize;

    public Color StartColor;

    /// <summary>Turn in degrees within the view, clockwise on screen.</summary>
    public float Rotation;

    public float RotationSpeed;

    /// <summary>Tumble in degrees about the particle's own up axis: the drawn width follows its cosine.</summary>
    public float Flip;

    public float FlipSpeed;

    /// <summary>The size now: the start size scaled by the size over lifetime.</summary>
    public float Size;

    /// <summary>The colour now: the start colour tinted by the colour over lifetime.</summary>
    public Color Color;

    /// <summary>0 when emitted, 1 when it dies.</summary>
    public readonly float NormalizedAge => Age / Lifetime;
}
