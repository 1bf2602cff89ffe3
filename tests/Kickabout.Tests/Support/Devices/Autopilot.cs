using System.Numerics;
using Kickabout.Engine.Input;
using Kickabout.Game.Screens.Match;
using Kickabout.Game.Simulation;

namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// Scripted play for a test device: it holds the stick (finger 0) toward a point behind the ball, then runs
/// through the ball toward the goal its side attacks; or, when told to idle, it stands clear in a corner. Its heading
/// can drive a gamepad's stick instead.
/// </summary>
public sealed class Autopilot
{
    private static readonly Vector2 StickBase = new(250, 450);
    private const float StickReach = 40;

    public bool Attacking { get; set; }

    public void Steer(InputFeed feed, Vector3? ball)
    {
        if (ScreenHeading(ball) is not { } screen)
        {
            feed.FingerUp(0);
            return;
        }

        if (!feed.Fingers.ContainsKey(0))
        {
            feed.FingerDown(0, StickBase);
            return;
        }

        feed.FingerDown(0, StickBase + screen * StickReach);
    }

    /// <summary>Which way to push the stick on the screen (y grows downward), or none when this device's footballer is where it wants to be.</summary>
    public Vector2? ScreenHeading(Vector3? ball)
    {
        var me = Ctrl_Player.Mio;
        if (me is null || me.iEquipoPos is not (1 or 2)) return null;
        var at = me.Transform.Position;
        var target = Attacking && ball is { } b ? Approach(at, b, me.iEquipoPos) : Corner(me.iEquipoPos);
        var heading = new Vector2(target.X - at.X, target.Z - at.Z);
        if (heading.Length() < 0.5f) return null;
        heading = Vector2.Normalize(heading);
        // Side 1's camera looks along +Z with +X to the right; side 2's looks the other way.
        return me.iEquipoPos == 1 ? new Vector2(heading.X, -heading.Y) : new Vector2(-heading.X, heading.Y);
    }

    private static Vector3 Approach(Vector3 at, Vector3 ball, int side)
    {
        var goal = new Vector3(-PitchLayout.EndOf(side) * (PitchLayout.HalfLength + 2), at.Y, 0);
        var flat = new Vector3(ball.X, at.Y, ball.Z);
        var toGoal = Vector3.Normalize(goal - flat);
        var behind = flat - toGoal * 3.5f;
        var ahead = Vector3.Dot(at - flat, toGoal) > -1f;
        if (ahead)
        {
            // In front of the ball: go round it on the side we are already on.
            var across = new Vector3(-toGoal.Z, 0, toGoal.X);
            var sideSign = Vector3.Dot(at - flat, across) >= 0 ? 1f : -1f;
            return flat - toGoal * 4f + across * sideSign * 4.5f;
        }

        return Vector3.Distance(at, behind) < 1.5f ? goal : behind;
    }

    private static Vector3 Corner(int side) =>
        new(PitchLayout.EndOf(side) * (PitchLayout.HalfLength - 6), PitchLayout.GrassHeight, -(PitchLayout.HalfWidth - 4));
}
