using System.Numerics;
using System.Runtime.InteropServices;
using Kickabout.Engine.Core;
using Kickabout.Engine.Rendering;

namespace Kickabout.Engine.Effects;

/// <summary>
/// A ribbon that follows its object, facing the camera, through the places it passed in the last
/// <see cref="Time"/> seconds; the newest end sits at the object. Ages run on the scaled game clock unless
/// <see cref="UnscaledTime"/> is set. Switching the trail or its object off forgets every point.
/// </summary>
public sealed class TrailRenderer : Component
{
    private readonly List<TrailPoint> points = new();
    private bool emitting = true;
    private bool newRun = true;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>A new point is kept only this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Whether the object's movement adds points; off, the trail fades away behind it.</summary>
    public bool Emitting
    {
        get => emitting;
        set
        {
            if (value && !emitting) newRun = true;
            emitting = value;
        }
    }

    /// <summary>Width in world units, scaled along the trail by <see cref="WidthOverLength"/>.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>From the object (0) to points <see cref="Time"/> seconds old (1).</summary>
    public Curve WidthOverLength { get; set; } = Curve.Line(1f, 0f);

    /// <summary>From the object (0) to points <see cref="Time"/> seconds old (1).</summary>
    public Gradient Colors { get; set; } = new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>Stretched along the trail (u) and across it (v).</summary>
    public Texture2D Texture { get; set; } = EffectTextures.TrailBand;

    public EffectBlend Blend { get; set; } = EffectBlend.Alpha;

    public bool UnscaledTime { get; set; }

    /// <summary>The remembered points, oldest first.</summary>
    public ReadOnlySpan<TrailPoint> Points => CollectionsMarshal.AsSpan(points);

    /// <summary>Forgets every point; the trail starts again from where the object is.</summary>
    public void Clear()
    {
        points.Clear();
        newRun = true;
    }

    protected internal override void OnDisable() => Clear();

    protected internal override void LateUpdate()
    {
        var dt = EffectTime.Delta(Runtime.Clock, UnscaledTime);
        if (dt > 0f) Age(dt);
        if (!emitting) return;
        var position = Transform.Position;
        if (newRun || points.Count == 0 || Vector3.Distance(points[^1].Position, position) >= MinVertexDistance)
            points.Add(new TrailPoint(position, 0f, StartsRun: newRun || points.Count == 0));
        newRun = false;
    }

    private void Age(float dt)
    {
        var span = CollectionsMarshal.AsSpan(points);
        for (var i = 0; i < span.Length; i++) span[i] = span[i] with { Age = span[i].Age + dt };
        var expired = 0;
        while (expired < span.Length && span[expired].Age > Time) expired++;
        points.RemoveRange(0, expired);
    }
}
