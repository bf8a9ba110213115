/*
 * Extension methods that turn SQL text and name/value pairs into a command on an already open
 * connection, run it and dispose it. They build it through one helper, so parameters and nulls are
 * bound alike, while connection and transaction stay the caller's to close.
 */
using System.Data.Common;

namespace Blocktide.Host.Server.Storage;

/// <summary>Commands with named parameters (<c>@name</c>), written once for every engine.</summary>
internal static class Sql
{
    public static async Task<int> ExecuteAsync(this DbConnection connection, DbTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync();
    }

    public static async Task<object?> ScalarAsync(this DbConnection connection, DbTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        var value = await command.ExecuteScalarAsync();
        // SQL NULL in the first column arrives as DBNull and an empty result as null; both leave
        // here as null, so callers cannot tell them apart.
        return value is DBNull ? null : value;
    }

    public static async Task<List<T>> QueryAsync<T>(this DbConnection connection, DbTransaction? transaction, string sql,
        Func<DbDataReader, T> row, params (string Name, object? Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        await using var reader = await command.ExecuteReaderAsync();
        // Rows are copied out before the reader closes, so the result outlives the connection.
        var rows = new List<T>();
        while (await reader.ReadAsync()) rows.Add(row(reader));
        return rows;
    }

    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql,
        (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // Null leaves the command outside an explicit transaction, as the plain reads do.
        command.Transaction = transaction;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            // ADO.NET expresses SQL NULL as DBNull; a bare null can count as a value not set.
            parameter.Value = value ?? DBNull.Value;
            command.Parameters.Add(parameter);
        }
        return command;
    }
}
