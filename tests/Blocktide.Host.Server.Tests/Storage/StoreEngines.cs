/*
 * Runs the shared store contract on two engines: the SQLite class opens a store in a temporary
 * folder with no connection string, while the PostgreSQL class passes an empty folder and a
 * database newly made in the collection's cluster.
 */
using Blocktide.Host.Server.Storage;
using Blocktide.Host.Server.Tests.Support;
using Blocktide.ServerSuites.Support;

namespace Blocktide.Host.Server.Tests.Storage;

public sealed class SqliteStoreTests : StoreContract, IDisposable
{
    private readonly string _folder = Machine.TempFolder("sqlite-store");

    protected override Task<IServerStore> OpenAsync() => StoreFactory.OpenAsync(_folder, null);

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}

[Collection(PostgresCollection.Name)]
public sealed class PostgresStoreTests(PostgresFixture postgres) : StoreContract
{
    protected override async Task<IServerStore> OpenAsync() => await StoreFactory.OpenAsync("", await postgres.Cluster.NewDatabaseAsync());
}
