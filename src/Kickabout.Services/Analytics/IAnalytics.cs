namespace Kickabout.Services.Analytics;

/// <summary>One named string parameter of an analytics event.</summary>
public readonly record struct Parameter(string Name, string Value);

/// <summary>Usage events.</summary>
public interface IAnalytics
{
    /// <summary>The name under which the standard select-content event is stored.</summary>
    public const string SelectContentEvent = "select_content";

    void LogEvent(string name, IReadOnlyList<Parameter> parameters);
}
