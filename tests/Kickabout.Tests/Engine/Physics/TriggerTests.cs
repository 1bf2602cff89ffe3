/*
 * Checks which overlaps the physics world reports as trigger events, and that a trigger never
 * pushes back on what enters it. Each test builds its own runtime and then a scene with the
 * PhysicsScene helpers, attaches contact logs, advances fixed steps and compares the logged
 * strings, which pair an event with the name of the other object. A log holds what happened since
 * it was attached, so logs are attached before the steps under test. Events appear only through
 * stepping: moving an object by hand shows nothing until the next step.
 */
using System.Numerics;
using Kickabout.Engine.Core;
using Kickabout.Engine.Physics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class TriggerTests
{
    [Fact]
    public void ABallPassingThroughATriggerBoxRaisesOneEnterAndOneExitOnBothSides()
    {
        // Gravity is off so that the ball keeps to the x axis and its position is simply 20 units
        // per second times the time.
        var runtime = NewRuntime(gravity: false);
        var goal = Box("Goal", new Vector3(20f, 0f, 0f), new Vector3(6f, 6f, 6f), trigger: true);
        var ball = Ball(Vector3.Zero);
        ball.Velocity = new Vector3(20f, 0f, 0f);
        var goalLog = goal.Log();
        var ballLog = ball.Log();

        // The ball's centre has travelled 16 units here and 40 after the second call, so the first
        // check falls before the exit and the second well past the volume centred on 20.
        runtime.StepSeconds(0.8);
        Assert.Equal(["TriggerEnter Ball"], goalLog.Kinds);
        Assert.Equal(["TriggerEnter Goal"], ballLog.Kinds);

        runtime.StepSeconds(1.2);
        Assert.Equal(["TriggerEnter Ball", "TriggerExit Ball"], goalLog.Kinds);
        Assert.Equal(["TriggerEnter Goal", "TriggerExit Goal"], ballLog.Kinds);
        // Unchanged speed shows that the overlap was reported without a collision response.
        Assert.Equal(20f, ball.Velocity.X, 3);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("capsule")]
    [InlineData("rotated box")]
    public void TriggerShapesOverlapByTheirTrueForm(string shape)
    {
        var runtime = NewRuntime(gravity: false);
        var volume = new GameObject("Volume");
        // The default arm also serves "rotated box", so a misspelt shape name would quietly test a
        // box.
        Collider trigger = shape switch
        {
            "sphere" => volume.AddComponent<SphereCollider>(),
            "capsule" => volume.AddComponent<CapsuleCollider>(),
            _ => volume.AddComponent<BoxCollider>(),
        };
        trigger.IsTrigger = true;
        // A turn of 45° about y makes one face look along the x–z diagonal. The first ball
        // position lies 2√2 ≈ 2.83 out along that diagonal, which is what puts it beyond the face.
        if (shape == "rotated box") volume.Transform.EulerAngles = new Vector3(0f, 45f, 0f);
        volume.Transform.LocalScale = new Vector3(4f);
        var log = trigger.Log();

        // Inside each shape's bounding box but outside the shape: by a corner of it.
        var ball = Ball(new Vector3(2f, shape == "capsule" ? 0f : 2f, 2f), radius: 0.1f);
        // The small radius matters: a larger ball could bridge the gap between the corner and the
        // shape, and the empty log would no longer separate a true shape test from a bounding box
        // test.
        runtime.Step();
        Assert.Empty(log.Entries);

        // About 0.87 from the centre, inside all three shapes. The write to the transform takes
        // effect in the simulation at the next step.
        ball.Transform.Position = new Vector3(0.5f, 0.5f, 0.5f);
        runtime.Step();
        Assert.Equal(["TriggerEnter Ball"], log.Kinds);
    }

    [Fact]
    public void ABodyWhoseOnlyColliderIsATriggerFallsThroughTheFloorAndSetsOffTriggers()
    {
        var runtime = NewRuntime();
        Floor();
        // Both the zone and the ghost are triggers, so this also pins down that two triggers
        // report each other as long as one of them has a body.
        var zone = Box("Zone", new Vector3(0f, -5f, 0f), new Vector3(4f, 4f, 4f), trigger: true);
        var log = zone.Log();
        var ghost = new GameObject("Ghost");
        ghost.Transform.Position = new Vector3(0f, 3f, 0f);
        ghost.AddComponent<SphereCollider>().IsTrigger = true;
        ghost.AddComponent<Rigidbody>();

        runtime.StepSeconds(1);

        // Starting at 3, the ghost must drop more than 6 units in the second, which it could not
        // do if the floor held it.
        Assert.True(ghost.Transform.Position.Y < -3f, $"ghost at {ghost.Transform.Position}");
        // Looks at the first entry only, so an exit logged later in the fall does not matter.
        Assert.Equal("TriggerEnter Ghost", log.Kinds.First());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMovingTriggerReportsTheStandingSolidsItPassesWhicheverCameFirst(bool solidFirst)
    {
        var runtime = NewRuntime();
        BoxCollider Slab() => Box("Slab", new Vector3(0f, -2f, 0f), new Vector3(10f, 1f, 10f));
        // The slab is made either here or after the ghost, by the ??= below. The two runs differ
        // only in creation order, so a pair lookup that depends on which collider was registered
        // first would fail one of them.
        var slab = solidFirst ? Slab() : null;
        var ghost = new GameObject("Ghost");
        ghost.Transform.Position = new Vector3(0f, 3f, 0f);
        ghost.AddComponent<SphereCollider>().IsTrigger = true;
        ghost.AddComponent<Rigidbody>();
        slab ??= Slab();
        var log = slab.Log();

        runtime.StepSeconds(1.5);

        // The slab is centred on -2, so a ghost below -4 has gone through it and the exit must
        // have been raised as well.
        Assert.True(ghost.Transform.Position.Y < -4f, $"ghost at {ghost.Transform.Position}");
        Assert.Equal(["TriggerEnter Ghost", "TriggerExit Ghost"], log.Kinds);
    }

    [Fact]
    public void AStaticTriggerAmongStaticCollidersReportsNothing()
    {
        var runtime = NewRuntime();
        var goal = Box("Goal", Vector3.Zero, new Vector3(6f, 6f, 6f), trigger: true);
        // The post overlaps the goal volume from the start. Neither object is given a Rigidbody
        // here, so the logs stay empty because of what the pair is, not because the two are apart.
        var post = Box("Post", new Vector3(2f, 0f, 0f), new Vector3(1f, 6f, 1f));
        var goalLog = goal.Log();
        var postLog = post.Log();
        runtime.StepSeconds(0.5);

        Assert.Empty(goalLog.Entries);
        Assert.Empty(postLog.Entries);
    }

    [Fact]
    public void ATouchVolumeOnACharacterReportsTheBallButNotItsOwnCharacter()
    {
        var runtime = NewRuntime(gravity: false);
        var character = Character(Vector3.Zero);
        // Parenting to the character makes the volume travel with it, and is also the tie by which
        // the character counts as the volume's own.
        var touch = new GameObject("Touch", character.Transform);
        touch.Tag = "Player";
        var volume = touch.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 3f;
        volume.Center = new Vector3(0f, 2f, 0f);
        var touchLog = touch.AddComponent<ContactLog>();
        var ball = Ball(new Vector3(10f, 2f, 0f));
        var ballLog = ball.Log();
        // The volume already surrounds part of its own character at this point, while the ball is
        // still 10 units away. An empty log therefore shows that the owner is left out.
        runtime.Step();
        Assert.Empty(touchLog.Entries);

        // Twenty moves of 0.3 carry the character 6 units, which brings the front of the radius 3
        // volume to about x = 9; the ball's own radius covers the rest of the way to its centre at
        // 10.
        for (var tick = 0; tick < 20; tick++)
        {
            character.Move(new Vector3(0.3f, 0f, 0f));
            runtime.Step();
        }

        Assert.Equal(["TriggerEnter Ball"], touchLog.Kinds);
        // Only membership is checked on the ball's side, so other contacts the ball may log do not
        // break the test.
        Assert.Contains("TriggerEnter Touch", ballLog.Kinds);
    }

    [Fact]
    public void APickupTriggerReportsTheCharacterThatRunsIntoIt()
    {
        var runtime = NewRuntime();
        var pickup = Box("Pickup", new Vector3(5f, 1f, 0f), new Vector3(2f, 2f, 2f), trigger: true);
        var log = pickup.Log();
        var character = Character(Vector3.Zero);
        runtime.Step();

        for (var tick = 0; tick < 20; tick++)
        {
            character.Move(new Vector3(0.3f, 0f, 0f));
            runtime.Step();
        }

        // The walk ends around x = 6, still touching the pickup centred on 5, so no exit is
        // expected yet.
        Assert.Equal(["TriggerEnter Player"], log.Kinds);
        Assert.True(character.Transform.Position.X > 5.9f, "a trigger must not block the character");
    }
}
