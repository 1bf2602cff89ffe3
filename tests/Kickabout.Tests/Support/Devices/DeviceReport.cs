namespace Kickabout.Tests.Support.Devices;

/// <summary>
/// What a device shows of its match, carried out of its load context as JSON: with the ball's place while there is one
/// and how many ball hits this device has sounded.
/// </summary>
public sealed record DeviceReport(
    string Scene, bool ErrorRed, bool IsHost, bool PartidaEncontrada, bool Pausado, int Tick, IReadOnlyList<FootballerReport> Players,
    float[]? Ball, int BallHits);

/// <summary>One footballer as a device has it, in that device's <c>lJugadores</c> order.</summary>
public sealed record FootballerReport(
    int Side, float X, float Y, float Z, bool Mine, string Nickname, int Team, string Hat, int Eyes, int NetworkId, string Replay);
