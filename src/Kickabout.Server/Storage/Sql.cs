/*
 * Builds commands whose values travel as parameters and never as SQL text. ExecuteAsync and
 * ScalarAsync build, run and dispose a command in one call; whoever calls Command directly
 * disposes it. For a list, Placeholders writes the names into the SQL and AddNumbered binds the
 * values, and both must get the same prefix and the same number of items.
 */
using System.Data.Common;

namespace Kickabout.Server.Storage;

/// <summary>Short forms for parameterised commands on any ADO.NET provider.</summary>
internal static class Sql
{
    /// <summary>
    /// A null value becomes DBNull, which is how ADO.NET expresses SQL's NULL. The transaction may
    /// be null for a command that runs outside one.
    /// </summary>
    public static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>"@x0, @x1, …": placeholders for a list of values; only their count comes from outside.</summary>
    public static string Placeholders(string prefix, int count) => string.Join(", ", Enumerable.Range(0, count).Select(n => prefix + n));

    /// <summary>Adds the values of <see cref="Placeholders"/>.</summary>
    public static void AddNumbered(DbCommand command, string prefix, IEnumerable<object?> values)
    {
        var n = 0;
        foreach (var value in values)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = prefix + n++;
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
    }

    /// <summary>
    /// Returns the number of rows changed, from which callers tell an insert (1) from one skipped
    /// by ON CONFLICT (0). The transaction must still be open, since its Connection is null once it
    /// has ended.
    /// </summary>
    public static async Task<int> ExecuteAsync(DbTransaction transaction, string sql, CancellationToken cancellationToken,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync(cancellationToken).ConfigureAwait(false);
    }

    /// <summary>
    /// Gives the first column of the first row: null when there is no row, DBNull when the column
    /// is NULL, so callers of an aggregate check for both.
    /// </summary>
    public static async Task<object?> ScalarAsync(DbTransaction transaction, string sql, CancellationToken cancellationToken,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(transaction.Connection!, transaction, sql, parameters);
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false);
    }

    public static async Task<object?> ScalarAsync(DbConnection connection, string sql, CancellationToken cancellationToken)
    {
        await using var command = Command(connection, null, sql);
        return await command.ExecuteScalarAsync(cancellationToken).ConfigureAwait(false);
    }
}
