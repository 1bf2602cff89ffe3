namespace Kickabout.Services.Remote;

/// <summary>The server refused a request: its HTTP status, its error code (e.g. "too_often") and its sentence.</summary>
public sealed class ServicesRefusedException(int status, string error, string message) : Exception($"The services server refused ({status} {error}): {message}")
{
    public int Status { get; } = status;

    public string Error { get; } = error;
}
