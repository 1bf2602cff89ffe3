using Kickabout.Services.Analytics;

namespace Kickabout.Services.Embedded;

/// <summary>One row of <c>analytics_events</c>.</summary>
public sealed record StoredEvent(long Seq, DateTimeOffset TimeUtc, string UserId, string Name, IReadOnlyList<Parameter> Parameters);
