using System.Data.Common;

namespace Blocktide.Host.Server.Storage;

/// <summary>What differs between the database engines the store runs on: connections, transactions and a few column types.</summary>
internal abstract class SqlEngine : IAsyncDisposable
{
    public abstract string Name { get; }

    /// <summary>The column type of a generated row number that is the table's key.</summary>
    public abstract string RowIdColumn { get; }

    public abstract Task<DbConnection> OpenAsync();

    /// <summary>
    /// Runs <paramref name="work"/> in one transaction on its own connection; committed when it returns normally,
    /// rolled back when it throws or asks for it through <see cref="Rollback"/>.
    /// </summary>
    public async Task<T> InTransactionAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work)
    {
        await using var writeTurn = await WriteTurnAsync();
        await using var connection = await OpenAsync();
        await using var transaction = await BeginAsync(connection);
        try
        {
            var result = await work(connection, transaction);
            await transaction.CommitAsync();
            return result;
        }
        catch (Rollback<T> rollback)
        {
            await transaction.RollbackAsync();
            return rollback.Result;
        }
    }

    protected abstract ValueTask<DbTransaction> BeginAsync(DbConnection connection);

    /// <summary>Engines with one writer at a time wait their turn here; the others return at once.</summary>
    protected virtual Task<IAsyncDisposable> WriteTurnAsync() => Task.FromResult<IAsyncDisposable>(NoTurn.Instance);

    public abstract ValueTask DisposeAsync();

    private sealed class NoTurn : IAsyncDisposable
    {
        public static readonly NoTurn Instance = new();
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}

/// <summary>Thrown inside a transaction to roll it back and return <see cref="Result"/> instead.</summary>
internal sealed class Rollback<T>(T result) : Exception
{
    public T Result { get; } = result;
}
