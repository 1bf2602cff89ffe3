/*
 * Checks how a character collider moves among walls, floors, balls and other characters. A test
 * builds its scene with the PhysicsScene helpers, then usually calls Move once a tick with the
 * wanted displacement and steps the runtime so the other bodies respond. Move works at once: it
 * returns the displacement really made, and position and IsGrounded can be read straight after it.
 * The expected places follow from the character's radius of 1, the ball's BallRadius and the
 * wall's near face at x = 10.
 */
using System.Numerics;
using Kickabout.Tests.Support;
using static Kickabout.Tests.Engine.Physics.PhysicsScene;

namespace Kickabout.Tests.Engine.Physics;

public class CharacterColliderTests
{
    // A wall across the x axis whose near face is at x = 10.
    private static void Wall(float thickness) =>
        Box("Wall", new Vector3(10f + thickness / 2f, 0f, 0f), new Vector3(thickness, 20f, 100f));

    /// <summary>
    /// The walls are 0.2 or 2 thick and a step is up to 1 long, so a move checked only at its end
    /// point could land beyond the thin one.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 1f, 0f)]       // dash speed straight at a thin wall
    [InlineData(2f, 1f, 0f)]
    [InlineData(0.2f, 0.7071f, 0.7071f)] // diagonally: stops at the wall, slides along it
    [InlineData(2f, 0.3333f, 0.1f)]
    public void MovingIntoAWallStopsAtItAndSlidesAlongIt(float thickness, float stepX, float stepZ)
    {
        var runtime = NewRuntime();
        Wall(thickness);
        var character = Character(Vector3.Zero);
        runtime.Step();

        // Adds up what Move says it did, to be compared with where the character really is.
        var madeZ = 0f;
        for (var tick = 0; tick < 60; tick++)
        {
            var made = character.Move(new Vector3(stepX, 0f, stepZ));
            madeZ += made.Z;
            runtime.Step();
            Assert.True(character.Transform.Position.X <= 10f - 1f, $"tick {tick}: x = {character.Transform.Position.X}");
        }

        // The centre stops one radius short of the wall, at 9, with up to 0.1 of gap left in
        // front.
        Assert.InRange(character.Transform.Position.X, 10f - 1f - 0.1f, 10f - 1f);
        // The wall takes away the x part alone, so z gets its full 60 steps: 60 × 0.7071 is about
        // 42.4, still within the wall's 50 to either side.
        Assert.Equal(60 * stepZ, character.Transform.Position.Z, 2);
        Assert.Equal(character.Transform.Position.Z, madeZ, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]          // standing
    [InlineData(0.1f, 0.1f)]      // walking
    [InlineData(0.3f, 0.05f)]     // walking into the wall and along it
    public void ACharacterPressedOntoTheFloorByGravityRestsASkinAboveItWithoutBobbing(float stepX, float stepZ)
    {
        // About 0.0056 down per move, the same in every tick, since the test does not build up
        // falling speed.
        const float gravityStep = 20f / 60f / 60f;
        var runtime = NewRuntime();
        Floor();
        Wall(1f);
        var character = Character(new Vector3(0f, 0.05f, 0f));
        runtime.Step();

        for (var tick = 0; tick < 90; tick++)
        {
            var made = character.Move(new Vector3(stepX, -gravityStep, stepZ));
            runtime.Step();
            // Every move that lifts it off the floor it was pressed onto would be a bob.
            Assert.True(made.Y <= 1e-5f, $"tick {tick}: rose {made.Y} to {character.Transform.Position.Y}");
            // Must hold in each tick: a single ungrounded tick between two grounded ones would
            // fail.
            Assert.True(character.IsGrounded, $"tick {tick}");
        }

        // The feet rest a small gap above the floor at y = 0: at most about the 0.05 they started
        // with and at least half of that.
        Assert.InRange(character.Transform.Position.Y, 0.025f, 0.05f + 1e-4f);
    }

    /// <summary>
    /// The state depends on where the move ends: from 0.02 a level move still counts as standing,
    /// while from 3 a drop of 0.05 leaves the feet at 2.95.
    /// </summary>
    [Theory]
    [InlineData(0.05f, -0.05f, true)]  // feet just above the floor, pressed down
    [InlineData(0.02f, 0f, true)]      // standing within the skin, not moving
    [InlineData(3f, -0.05f, false)]    // in the air
    public void IsGroundedTellsWhetherTheMoveEndedOnTheFloor(float height, float down, bool grounded)
    {
        var runtime = NewRuntime();
        Floor();
        var character = Character(new Vector3(0f, height, 0f));
        runtime.Step();

        character.Move(new Vector3(0.3f, down, 0f));

        Assert.Equal(grounded, character.IsGrounded);
        Assert.True(character.Transform.Position.Y >= 0f);
    }

    [Fact]
    public void ACharacterFallsOntoTheFloorAndStaysOnIt()
    {
        var runtime = NewRuntime();
        Floor();
        var character = Character(new Vector3(0f, 2f, 0f));
        runtime.Step();

        for (var tick = 0; tick < 60; tick++)
        {
            // Asks for 30 units down in all with 2 to fall, so most moves are cut short by the
            // floor. The x part must not suffer: 60 × 0.2 gives the 12 checked below.
            character.Move(new Vector3(0.2f, -0.5f, 0f));
            runtime.Step();
        }

        Assert.True(character.IsGrounded);
        Assert.InRange(character.Transform.Position.Y, 0f, 0.06f);
        Assert.Equal(12f, character.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(60f)]
    public void ARestingBallInTheWayIsPushedAwayAndBothSidesHearOfIt(float speed)
    {
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(10f, BallRadius, 0f));
        var character = Character(Vector3.Zero);
        var ballLog = ball.Log();
        var characterLog = character.Log();
        // Long enough for the ball to fall asleep, so the push has to wake it as well as move it.
        runtime.StepSeconds(3);
        Assert.True(ball.IsSleeping);

        for (var tick = 0; tick < 30; tick++)
        {
            // Turns units per second into one tick's step at 60 ticks a second: 20 gives 1/3 and
            // 60 gives 1.
            character.Move(new Vector3(speed / 60f, 0f, 0f));
            runtime.Step();
        }

        // The ball's centre must be ahead by the two radii, less 0.1 for overlap; a ball run over
        // or passed through would be behind.
        Assert.True(ball.Transform.Position.X > character.Transform.Position.X + 1f + BallRadius - 0.1f,
            $"ball at {ball.Transform.Position}, character at {character.Transform.Position}");
        Assert.Contains("CollisionEnter Player", ballLog.Kinds);
        Assert.Contains("CollisionEnter Ball", characterLog.Kinds);
    }

    [Theory]
    [InlineData(0.2f, 20f)]
    [InlineData(0.2f, 60f)]
    [InlineData(2f, 60f)]
    public void ABallPinnedAgainstAWallByARunningCharacterNeverEndsUpBehindTheWall(float thickness, float speed)
    {
        var runtime = NewRuntime();
        Floor();
        Wall(thickness);
        // Leaves 0.01 between ball and wall, so the ball has practically nowhere to go once the
        // character arrives.
        var ball = Ball(new Vector3(10f - BallRadius - 0.01f, BallRadius, 0f));
        var character = Character(new Vector3(5f, 0f, 0f));
        runtime.Step();

        for (var tick = 0; tick < 60; tick++)
        {
            character.Move(new Vector3(speed / 60f, -0.05f, 0.02f));
            runtime.Step();
            // Compares the ball's centre with the near face, so it fails before the ball is
            // halfway into the wall.
            Assert.True(ball.Transform.Position.X < 10f, $"tick {tick}: the ball is at {ball.Transform.Position}");
        }
    }

    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(60f, 0.3f)]
    public void ABallSqueezedBetweenTwoCharactersStaysBetweenThemAndInsideNeither(float speed, float offsetZ)
    {
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(0f, BallRadius, 0f));
        var left = Character(new Vector3(-6f, 0f, offsetZ), "Left");
        var right = Character(new Vector3(6f, 0f, -offsetZ), "Right");
        runtime.StepSeconds(1);

        for (var tick = 0; tick < 60; tick++)
        {
            left.Move(new Vector3(speed / 60f, -0.05f, 0f));
            right.Move(new Vector3(-speed / 60f, -0.05f, 0f));
            runtime.Step();
            foreach (var character in new[] { left, right })
            {
                var apart = ball.Transform.Position - character.Transform.Position;
                // Height is left out, so a ball forced up over a character still counts as inside
                // it.
                apart.Y = 0f;
                // Touching would put the centres 1 + BallRadius apart; up to 0.5 of overlap is let
                // pass while both sides press.
                Assert.True(apart.Length() > 1f + BallRadius - 0.5f, $"tick {tick}: the ball is inside {character.Name}");
            }
        }
    }

    [Fact]
    public void ABallPinnedAgainstAWallStopsTheCharacterInFrontOfIt()
    {
        var runtime = NewRuntime();
        Floor();
        Wall(0.5f);
        var ball = Ball(new Vector3(10f - BallRadius - 0.01f, BallRadius, 0f));
        var character = Character(new Vector3(5f, 0f, 0f));
        runtime.StepSeconds(1);

        // Straight at the ball's centre; a slanting push would slide the character round it.
        for (var tick = 0; tick < 10; tick++)
        {
            character.Move(new Vector3(1f, -0.05f, 0f));
            runtime.Step();
        }

        // From the wall back: the ball's diameter, then the character's radius. The character may
        // stop up to 0.15 short, but not closer, though it asks for 10 units from x = 5.
        Assert.InRange(character.Transform.Position.X, 10f - 2f * BallRadius - 1f - 0.15f, 10f - 2f * BallRadius - 1f);
        Assert.InRange(ball.Transform.Position.X, 10f - BallRadius - 0.05f, 10f - BallRadius + 0.01f);
    }

    [Fact]
    public void ACharacterOverlappingABallPinnedToAWallStepsBackOutOfIt()
    {
        var runtime = NewRuntime();
        Floor();
        Wall(0.5f);
        var ball = Ball(new Vector3(10f - BallRadius - 0.01f, BallRadius, 0f));
        var character = Character(new Vector3(10f - 2f * BallRadius - 1f + 1.5f, 0f, 0f)); // 1.5 into the ball
        runtime.Step();

        for (var tick = 0; tick < 5; tick++)
        {
            // Asks for no sideways movement, so any change in x comes from Move resolving the
            // overlap. The ball cannot give way, as the wall is behind it.
            character.Move(new Vector3(0f, -0.05f, 0f));
            runtime.Step();
        }

        // Back to touching the ball, give or take the ball's give against the wall.
        Assert.InRange(character.Transform.Position.X, 10f - 2f * BallRadius - 1f - 0.15f, 10f - 2f * BallRadius - 1f + 0.15f);
        Assert.InRange(ball.Transform.Position.X, 10f - BallRadius - 0.1f, 10f - BallRadius + 0.15f);
    }

    /// <summary>
    /// Tells setting the position apart from moving: the ball at x = 10 lies between 0 and 20 and
    /// must feel nothing, whether or not the collider is off during the jump.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATeleportedCharacterDoesNotSweepThroughWhatLiesBetween(bool switchedOff)
    {
        var runtime = NewRuntime();
        Floor();
        var ball = Ball(new Vector3(10f, BallRadius, 0f));
        var character = Character(Vector3.Zero);
        runtime.StepSeconds(1);

        if (switchedOff) character.Enabled = false;
        character.Transform.Position = new Vector3(20f, 0f, 0f);
        if (switchedOff) character.Enabled = true;
        runtime.Step(10);

        Assert.InRange(ball.Transform.Position.X, 9.99f, 10.01f);
        // A sweep in the frames after the jump would show up as speed, even if the ball had hardly
        // moved yet.
        Assert.InRange(ball.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void ASwitchedOffCharacterNeitherMovesNorBlocks()
    {
        var runtime = NewRuntime(gravity: false);
        // Feet at y = -2, so that the body, when on, stands in the path of a ball flying at y = 0.
        var character = Character(new Vector3(10f, -2f, 0f));
        var ball = Ball(Vector3.Zero);
        ball.Velocity = new Vector3(20f, 0f, 0f);
        runtime.Step();
        character.Enabled = false;

        // Switched off, Move does nothing and says so by returning zero.
        Assert.Equal(Vector3.Zero, character.Move(new Vector3(1f, 0f, 0f)));
        runtime.StepSeconds(1);

        Assert.Equal(10f, character.Transform.Position.X);
        // At 20 a second the ball passes the character's place at x = 10 within the second.
        Assert.True(ball.Transform.Position.X > 15f, $"the ball was stopped at {ball.Transform.Position}");
    }

    [Fact]
    public void AWallThatGrowsIntoAStandingCharacterPushesItOutOnItsNextMove()
    {
        var runtime = NewRuntime();
        var wall = Box("Wall", new Vector3(3.5f, 2f, 0f), new Vector3(2f, 4f, 4f));
        var character = Character(Vector3.Zero);
        runtime.Step();
        // The character reaches to x = 1, so the wall now overlaps it by 0.5. No step follows
        // before Move, which has to see the new size by itself.
        wall.Transform.LocalScale = new Vector3(3f, 1f, 1f); // now from x = 0.5 to 6.5

        var made = character.Move(new Vector3(0.1f, 0f, 0f));

        Assert.InRange(character.Transform.Position.X, 0.5f - 1f - 0.1f, 0.5f - 1f);
        // The push out outweighs the 0.1 asked for toward the wall, and the returned displacement
        // includes it: from 0 to about -0.5.
        Assert.True(made.X < 0f);
    }

    [Fact]
    public void AnotherCharacterBlocksTheWay()
    {
        var runtime = NewRuntime();
        var other = Character(new Vector3(10f, 0f, 0f), "Other");
        var character = Character(Vector3.Zero);
        runtime.Step();

        // No steps in between: each Move starts from where the last one ended and finds the other
        // character without the simulation running.
        for (var tick = 0; tick < 30; tick++) character.Move(new Vector3(1f, 0f, 0f));

        // Two radii of 1 keep the centres 2 apart, so the mover stops at 8 while the other stays
        // exactly where it was.
        Assert.InRange(character.Transform.Position.X, 10f - 2f - 0.1f, 10f - 2f);
        Assert.Equal(10f, other.Transform.Position.X);
    }

    [Theory]
    [InlineData(1f, 1f)]     // straight into the corner, over the ball
    [InlineData(1f, 0.3f)]
    [InlineData(0.2f, 1f)]
    public void ALevelCharacterPressingABallIntoACornerStaysOnTheGround(float stepX, float stepZ)
    {
        var runtime = NewRuntime();
        Floor();
        Wall(1f);
        // Its near face is at z = 10, which makes a corner at (10, 10) with the wall at x = 10.
        Box("Side wall", new Vector3(0f, 0f, 10.5f), new Vector3(100f, 20f, 1f));
        var ball = Ball(new Vector3(10f - BallRadius - 0.01f, BallRadius, 10f - BallRadius - 0.01f));
        var character = Character(new Vector3(3f, 0.1f, 3f));
        character.StaysLevel = true;
        runtime.StepSeconds(1);

        var direction = Vector3.Normalize(new Vector3(stepX, 0f, stepZ));
        for (var tick = 0; tick < 180; tick++)
        {
            // One unit a tick along the ground, plus 0.3 upward that StaysLevel has to cancel.
            // Without that the character could climb over the ball.
            character.Move(direction * (60f / 60f) + new Vector3(0f, 0.3f, 0f));
            runtime.Step();
            Assert.Equal(0.1f, character.Transform.Position.Y, 4);
        }

        var apart = ball.Transform.Position - character.Transform.Position;
        apart.Y = 0f;
        Assert.True(apart.Length() > 1f + BallRadius - 0.2f, $"the ball at {ball.Transform.Position} is inside the character at {character.Transform.Position}");
    }
}
