namespace Kickabout.Game.Simulation;

/// <summary>
/// What happens in a match, raised on the host where it is decided: a touch of the ball, a goal, a pickup appearing or
/// taken, and the ball's two ways of keeping itself in play. Whatever wants to know listens here rather than being
/// called from the simulation.
/// </summary>
public sealed class MatchEvents
{
    public event Action<Ctrl_Player>? BallTouched;

    /// <summary>A goal for the player at this index of the session's list.</summary>
    public event Action<int>? GoalScored;

    /// <summary>A pickup appeared; the number of pickups now on the pitch.</summary>
    public event Action<int>? PowerUpSpawned;

    /// <summary>A footballer took a pickup; the kind it got, or 0 when it already held one.</summary>
    public event Action<Ctrl_Player, int>? PowerUpTaken;

    public event Action? BallRolledOffHead;

    public event Action? BallUnstuck;

    public void RaiseBallTouched(Ctrl_Player player) => BallTouched?.Invoke(player);

    public void RaiseGoalScored(int iJugador) => GoalScored?.Invoke(iJugador);

    public void RaisePowerUpSpawned(int onPitch) => PowerUpSpawned?.Invoke(onPitch);

    public void RaisePowerUpTaken(Ctrl_Player player, int kind) => PowerUpTaken?.Invoke(player, kind);

    public void RaiseBallRolledOffHead() => BallRolledOffHead?.Invoke();

    public void RaiseBallUnstuck() => BallUnstuck?.Invoke();
}
