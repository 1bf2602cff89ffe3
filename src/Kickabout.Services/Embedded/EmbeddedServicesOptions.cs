using System.Text;

namespace Kickabout.Services.Embedded;

/// <summary>Settings of the embedded services. The password is only hashed at construction, never kept or printed.</summary>
/// <param name="DataDir">The folder that holds services.db (and, optionally, remote-config.json).</param>
public sealed record EmbeddedServicesOptions(string DataDir)
{
    /// <summary>The development account's e-mail; without it (or the password) e-mail sign-in always fails.</summary>
    public string? DevAccountEmail { get; init; }

    public string? DevAccountPassword { get; init; }

    /// <summary>
    /// Keep the database in memory for this instance's life instead of in services.db (for a data folder that
    /// cannot be written); remote-config.json is still read.
    /// </summary>
    public bool InMemory { get; init; }

    /// <summary>How long an operation waits for another program's lock on services.db (rounded up to whole seconds).</summary>
    public TimeSpan BusyTimeout { get; init; } = TimeSpan.FromSeconds(5);

    private bool PrintMembers(StringBuilder builder)
    {
        builder.Append($"DataDir = {DataDir}, DevAccountEmail = {DevAccountEmail}, DevAccountPassword = ***, BusyTimeout = {BusyTimeout}, InMemory = {InMemory}");
        return true;
    }
}
