namespace Kickabout.Services;

/// <summary>An operation was called before the dependency check succeeded.</summary>
public sealed class ServicesNotReadyException()
    : InvalidOperationException("The cloud services are not available: the dependency check has not succeeded.");
