namespace Kickabout.Net.Session;

/// <summary>
/// A worse network to try the game on: the device's link to the session service gets this round-trip
/// latency (half each way, plus up to <see cref="JitterMs"/>) and loses this share of datagrams in each
/// direction. Only for a service on this machine.
/// </summary>
public sealed record NetworkConditions(int LatencyMs, double LossPercent, int JitterMs = 0, int Seed = 0);
