using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Net.Motion;
using Kickabout.Net.Objects;

namespace Kickabout.Tests.Net;

public sealed class MoveRuleTests
{
    private const float Dt = 1f / 60f;

    /// <summary>A body that stands on ground or not, and lets through what <see cref="Pass"/> lets through.</summary>
    private sealed class FakeBody(Transform transform) : ICharacterBody
    {
        public bool IsGrounded { get; set; }

        public Func<Vector3, Vector3> Pass { get; set; } = d => d;

        public Vector3 Move(Vector3 displacement)
        {
            var made = Pass(displacement);
            transform.Position += made;
            return made;
        }
    }

    private readonly SoloDevice device;
    private readonly NetworkPrefab player;

    public MoveRuleTests() => device = new SoloDevice(TestPrefabs.Table(out player, out _));

    private (NetworkCharacterController Mover, FakeBody Body) Mover(Vector3 velocity, float gravity = 0, bool grounded = false)
    {
        var mover = device.Runner.Spawn(player, Vector3.Zero, Quaternion.Identity).GetComponent<NetworkCharacterController>()!;
        var body = new FakeBody(mover.Transform) { IsGrounded = grounded };
        mover.Body = body;
        mover.Gravity = gravity;
        mover.Acceleration = 10;
        mover.Braking = 10;
        mover.MaxSpeed = 2;
        mover.RotationSpeed = 15;
        mover.Velocity = velocity;
        return (mover, body);
    }

    [Fact]
    public void A_new_mover_starts_with_the_rule_s_values()
    {
        var mover = new NetworkCharacterController();
        Assert.Equal((-20f, 10f, 10f, 2f, 15f), (mover.Gravity, mover.Acceleration, mover.Braking, mover.MaxSpeed, mover.RotationSpeed));
    }

    [Theory]
    [InlineData(10f, 5f / 6f)]
    [InlineData(30f, 0.5f)]
    [InlineData(59f, 1f / 60f)]
    [InlineData(60f, 0f)]
    [InlineData(600f, 0f)]
    [InlineData(0f, 1f)]
    public void No_direction_brakes_the_horizontal_velocity_by_the_share_braking_times_dt_and_all_of_it_from_one(float braking, float kept)
    {
        var (mover, _) = Mover(new Vector3(1.2f, 0, -0.6f));
        mover.Braking = braking;
        mover.Move(Vector3.Zero, Dt);
        AssertClose(new Vector3(1.2f, 0, -0.6f) * kept, mover.Velocity);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 2f, 0.1667f)]
    [InlineData(0f, 0f, 3f, 4f, 2f, 0.1667f)]
    [InlineData(0f, 0f, 0f, 0.001f, 2f, 0.1667f)]
    [InlineData(1.9f, 0f, 1f, 0f, 2f, 2f)]
    [InlineData(1.9f, 0f, 0f, 1f, 2f, 1.9073f)]
    [InlineData(2f, 0f, -1f, 0f, 2f, 1.8333f)]
    [InlineData(1f, 0f, 1f, 0f, 0f, 0f)]
    public void A_direction_counts_by_its_heading_adds_acceleration_times_dt_and_the_speed_is_capped(
        float startX, float startZ, float dirX, float dirZ, float cap, float speed)
    {
        var (mover, _) = Mover(new Vector3(startX, 0, startZ));
        mover.MaxSpeed = cap;
        var heading = Vector3.Normalize(new Vector3(dirX, 0, dirZ));
        mover.Move(new Vector3(dirX, 0, dirZ), Dt);
        var horizontal = new Vector3(mover.Velocity.X, 0, mover.Velocity.Z);
        Assert.Equal(speed, horizontal.Length(), 3);
        var expected = new Vector3(startX, 0, startZ) + heading * 10 * Dt;
        if (expected.Length() > cap) expected = Vector3.Normalize(expected) * cap;
        AssertClose(expected, horizontal);
    }

    [Fact]
    public void A_short_and_a_long_direction_of_the_same_heading_move_alike()
    {
        var (a, _) = Mover(Vector3.Zero);
        var (b, _) = Mover(Vector3.Zero);
        a.Move(new Vector3(0, 0, 0.1f), Dt);
        b.Move(new Vector3(0, 0, 100f), Dt);
        Assert.Equal(a.Velocity, b.Velocity);
    }

    [Theory]
    [InlineData(15f, 22.5f)]
    [InlineData(30f, 45f)]
    [InlineData(60f, 90f)]
    [InlineData(600f, 90f)]
    public void The_rotation_turns_toward_the_heading_by_the_share_rotation_rate_times_dt(float rate, float degrees)
    {
        var (mover, _) = Mover(Vector3.Zero);
        mover.RotationSpeed = rate;
        mover.Move(new Vector3(1, 0, 0), Dt);
        var forward = mover.Transform.Forward;
        var turned = MathF.Atan2(forward.X, forward.Z) * 180 / MathF.PI;
        Assert.Equal(degrees, turned, 2);
        Assert.Equal(mover.Transform.Rotation, mover.Rotation);
    }

    [Fact]
    public void Braking_leaves_the_rotation_alone()
    {
        var (mover, _) = Mover(new Vector3(1, 0, 0));
        mover.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        mover.Move(Vector3.Zero, Dt);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f), mover.Transform.Rotation);
    }

    [Theory]
    [InlineData(true, -5f, -20f / 60f)]
    [InlineData(false, -5f, -5f - 20f / 60f)]
    [InlineData(true, 3f, 3f - 20f / 60f)]
    [InlineData(false, 0f, -20f / 60f)]
    public void Gravity_acts_after_the_vertical_speed_is_reset_when_grounded_and_falling(bool grounded, float vertical, float after)
    {
        var (mover, _) = Mover(new Vector3(0, vertical, 0), gravity: -20, grounded: grounded);
        mover.Move(Vector3.Zero, Dt);
        Assert.Equal(after, mover.Velocity.Y, 4);
        Assert.Equal(after * Dt, mover.Transform.Position.Y, 5);
    }

    [Fact]
    public void The_velocity_reported_is_the_displacement_made_over_the_tick()
    {
        var (mover, body) = Mover(new Vector3(2, -1, 0), gravity: -20);
        body.Pass = d => new Vector3(d.X / 2, 0, d.Z);
        mover.Move(Vector3.Zero, Dt);
        var asked = new Vector3(2 * 5f / 6f, -1 - 20f / 60f, 0);
        AssertClose(new Vector3(asked.X / 2, 0, 0), mover.Velocity);
        AssertClose(new Vector3(asked.X / 2 * Dt, 0, 0), mover.Transform.Position);
    }

    [Fact]
    public void With_a_character_collider_the_mover_stands_on_the_ground_and_slides_along_a_wall()
    {
        var table = new NetworkPrefabTable();
        var walker = table.Add("Walker", o =>
        {
            o.AddComponent<CharacterCollider>();
            o.AddComponent<NetworkCharacterController>().MaxSpeed = 5;
        });
        var solo = new SoloDevice(table);
        var ground = new GameObject(solo.Runtime, "Ground");
        ground.AddComponent<BoxCollider>().Size = new Vector3(40, 1, 40);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        var wall = new GameObject(solo.Runtime, "Wall");
        wall.AddComponent<BoxCollider>().Size = new Vector3(1, 4, 40);
        wall.Transform.Position = new Vector3(3, 2, 0);

        var mover = solo.Runner.Spawn(walker, new Vector3(0, 1.05f, 0), Quaternion.Identity).GetComponent<NetworkCharacterController>()!;
        for (var i = 0; i < 120; i++) mover.Move(new Vector3(1, 0, 1), Dt);

        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 0.95f, 1.1f);
        Assert.InRange(mover.Transform.Position.X, 1.8f, 2.5f);
        Assert.True(mover.Transform.Position.Z > 5, $"slid along the wall to z = {mover.Transform.Position.Z}");
        Assert.InRange(mover.Velocity.Y, -0.1f, 0.1f);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}
