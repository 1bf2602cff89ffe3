namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// What a device shows of its match, carried out of its load context as JSON: with the ball's place while there is one,
/// how many ball hits this device has sounded, and the goal looks, resets and match ends it has seen.
/// </summary>
public sealed record DeviceReport(
    string Scene, bool ErrorRed, bool IsHost, bool PartidaEncontrada, bool Pausado, int Tick, IReadOnlyList<FootballerReport> Players,
    float[]? Ball, int BallHits, MatchStory Story);

/// <summary>
/// The goals as one device lived them: goal looks shown (a footballer's goal flag turning on) and taken back (off again),
/// the game-clock time of the goal that reached the winning score, and each opening of the end screen with its result.
/// </summary>
public sealed record MatchStory(int GoalLooks, int Resets, double? WinningGoalAt, IReadOnlyList<EndShown> Ends);

public sealed record EndShown(double At, bool Ganar, bool Renuncia);

/// <summary>One footballer as a device has it, in that device's <c>lJugadores</c> order.</summary>
public sealed record FootballerReport(
    int Side, float X, float Y, float Z, bool Mine, string Nickname, int Team, string Hat, int Eyes, int NetworkId, string Replay, int Goals);
