/*
 * Builds parameterised SQLite commands as extensions of a connection; Execute and Scalar get
 * theirs from Command and dispose it, while a direct caller of Command must dispose the result
 * itself.
 */
using Microsoft.Data.Sqlite;

namespace Kickabout.Services.Embedded;

/// <summary>Short forms for parameterised commands; a command joins the connection's open transaction.</summary>
internal static class SqliteCommands
{
    public static SqliteCommand Command(this SqliteConnection connection, string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // A null value is bound as DBNull, because Microsoft.Data.Sqlite throws on execution when
        // a parameter's value is null.
        foreach (var (name, value) in parameters) command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public static int Execute(this SqliteConnection connection, string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        using var command = connection.Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(this SqliteConnection connection, string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        using var command = connection.Command(sql, parameters);
        var value = command.ExecuteScalar();
        // SQL NULL and a result without rows both come back as null.
        return value is DBNull ? null : value;
    }
}
