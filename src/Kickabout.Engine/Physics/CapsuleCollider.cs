namespace Kickabout.Engine.Physics;

/// <summary>A capsule along the object's Y axis; <see cref="CapsuleShapedCollider.Height"/> includes both end caps.</summary>
public sealed class CapsuleCollider : CapsuleShapedCollider;
