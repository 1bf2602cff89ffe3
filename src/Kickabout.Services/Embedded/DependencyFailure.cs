using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>A reason the services cannot run, with the status it is reported as.</summary>
internal sealed class DependencyFailure(DependencyStatus status, string message, Exception? inner = null) : Exception(message, inner)
{
    public DependencyStatus Status { get; } = status;

    /// <summary>The status that an error of opening or checking services.db stands for.</summary>
    public static DependencyStatus StatusOf(Exception error) => error switch
    {
        DependencyFailure failure => failure.Status,
        SqliteException sqlite => sqlite.SqliteErrorCode switch
        {
            SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => DependencyStatus.UnavailableUpdating,
            SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB => DependencyStatus.UnavailableInvalid,
            SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_AUTH
                => DependencyStatus.UnavailablePermission,
            _ => DependencyStatus.UnavailableOther,
        },
        DllNotFoundException or TypeInitializationException => DependencyStatus.UnavailableMissing,
        _ => DependencyStatus.UnavailableOther,
    };
}
