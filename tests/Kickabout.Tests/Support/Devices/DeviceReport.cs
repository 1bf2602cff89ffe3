namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// What a device shows of its match, carried out of its load context as JSON: with the ball's place while there is one,
/// how many ball hits this device has sounded, whether the rival-left notice is up, the profile's coins, and the goal
/// looks, resets and match ends it has seen.
/// </summary>
public sealed record DeviceReport(
    string Scene, bool ErrorRed, bool IsHost, bool PartidaEncontrada, bool Pausado, int Tick, IReadOnlyList<FootballerReport> Players,
    float[]? Ball, int BallHits, bool RivalLeftNotice, int Coins, MatchStory Story, PowerUpStory PowerUps);

/// <summary>The power-ups as one device shows them: pickups and shells on the pitch now, shells seen in all, each goal's height scale.</summary>
public sealed record PowerUpStory(int Pickups, int Shells, int ShellsSeen, float[] GoalScales);

/// <summary>A footballer's item and power-up effects as one device shows them, with their looks.</summary>
public sealed record EffectsReport(
    int Item, bool Fuerza, bool Velocidad, bool Muro, bool Mareado, bool Dash, float Scale, float MaxSpeed, bool PartFuerza, bool PartVelocidad,
    bool PartMareado);

/// <summary>
/// The goals as one device lived them: goal looks shown (a footballer's goal flag turning on) and taken back (off again),
/// the game-clock time of the goal that reached the winning score, and each opening of the end screen with its result.
/// </summary>
public sealed record MatchStory(int GoalLooks, int Resets, double? WinningGoalAt, IReadOnlyList<EndShown> Ends);

public sealed record EndShown(double At, bool Ganar, bool Renuncia);

/// <summary>One footballer as a device has it, in that device's <c>lJugadores</c> order.</summary>
public sealed record FootballerReport(
    int Side, float X, float Y, float Z, bool Mine, string Nickname, int Team, string Hat, int Eyes, int NetworkId, string Replay, int Goals,
    EffectsReport Effects);
