/*
 * Checks that a child's rotation combines correctly with its parent's, both when read and when set
 * in world space. Pair builds a child under a parent turned by Yaw, and the tests compare the
 * direction properties with the world matrix.
 */
using System.Numerics;
using Kickabout.Engine;
using Kickabout.Engine.Core;

namespace Kickabout.Tests.Engine;

public sealed class TransformTests
{
    /// <summary>
    /// A quarter turn that takes +Z to +X. With the child's Pitch applied first, forward is about
    /// (0.5, 0.87, 0); in the wrong order it would be (1, 0, 0), so swapped factors show up.
    /// </summary>
    private static readonly Quaternion Yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
    private static readonly Quaternion Pitch = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 3);

    private static (Transform Parent, Transform Child) Pair()
    {
        var runtime = new Runtime();
        var parent = new GameObject(runtime, "Parent").Transform;
        var child = new GameObject(runtime, "Child", parent).Transform;
        parent.LocalRotation = Yaw;
        return (parent, child);
    }

    /// <summary>
    /// Compares directions rather than quaternions, since q and -q are the same rotation.
    /// </summary>
    private static void AssertSameWay(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_rotated_child_of_a_rotated_parent_faces_where_its_world_matrix_points()
    {
        var (_, child) = Pair();
        child.LocalRotation = Pitch;
        AssertSameWay(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.WorldMatrix)), child.Forward);
        AssertSameWay(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, child.WorldMatrix)), child.Up);
    }

    [Fact]
    public void Setting_a_world_rotation_under_a_rotated_parent_gives_back_that_rotation()
    {
        var (_, child) = Pair();
        var wanted = Transform.LookRotation(new Vector3(1, -2, 3), Vector3.UnitY);
        // The setter has to take out the parent's yaw, or forward would be turned by a further 90
        // degrees.
        child.Rotation = wanted;
        AssertSameWay(Vector3.Transform(Vector3.UnitZ, wanted), child.Forward);
        AssertSameWay(Vector3.Transform(Vector3.UnitZ, wanted), Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.WorldMatrix)));
    }
}
