using System.Numerics;

namespace Kickabout.Engine.Core;

/// <summary>What a contact or trigger callback learns about the other party.</summary>
public readonly record struct Contact(GameObject Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
