/*
 * Run and Scalar build their command through Command, execute it and dispose it at once. Code that
 * reads several rows calls Command itself and must dispose what it gets.
 */
using Microsoft.Data.Sqlite;

namespace Blocktide.Host.Ledger;

/// <summary>Builds commands whose values always travel as parameters, never inside the SQL text.</summary>
internal static class SqlCommands
{
    public static SqliteCommand Command(this SqliteConnection connection, string sql, params (string Name, object? Value)[] parameters) =>
        Command(connection, null, sql, parameters);

    public static SqliteCommand Command(this SqliteConnection connection, SqliteTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        var command = connection.CreateCommand();
        // While a transaction is open on the connection, the library refuses commands that don't
        // carry it; null is for reads outside one.
        command.Transaction = transaction;
        command.CommandText = sql;
        // A parameter left at a plain null fails on execution, so null is sent as DBNull.
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    public static int Run(this SqliteConnection connection, SqliteTransaction transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(transaction, sql, parameters);
        // Returns the number of rows changed; an ignored insert gives 0, which AddPiece turns into
        // false.
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(this SqliteConnection connection, SqliteTransaction? transaction, string sql,
        params (string Name, object? Value)[] parameters)
    {
        using var command = connection.Command(transaction, sql, parameters);
        // Null means no row matched; a stored NULL would come back as DBNull instead.
        return command.ExecuteScalar();
    }
}
