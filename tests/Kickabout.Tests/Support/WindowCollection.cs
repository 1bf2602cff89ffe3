namespace Kickabout.Tests.Support;

/// <summary>
/// Tests that open the window in this process. The window library holds one window and one GL context per process,
/// so these run one at a time (beside the others, which need no window).
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "One window per process";
}

/// <summary>
/// Tests that read what the whole process prints or logs outside every runtime: standard output, and the network
/// library's one logger and its throttle. They run alone, after the others.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessOutputCollection
{
    public const string Name = "The process's own output";
}
