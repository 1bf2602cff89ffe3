using System.Numerics;

namespace Kickabout.Engine.Effects;

/// <summary>
/// A remembered place of a trail's object, <paramref name="Age"/> seconds old. A point that
/// <paramref name="StartsRun"/> is not joined to the one before it (the trail stopped emitting in between).
/// </summary>
public readonly record struct TrailPoint(Vector3 Position, float Age, bool StartsRun);
