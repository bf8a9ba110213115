namespace Blocktide.Host.Server.Storage;

public static class StoreFactory
{
    /// <summary>The SQLite store in <paramref name="dataFolder"/>, or PostgreSQL when a connection string is given; its tables made.</summary>
    public static async Task<IServerStore> OpenAsync(string dataFolder, string? postgresConnection)
    {
        SqlEngine engine = string.IsNullOrEmpty(postgresConnection) ? new SqliteEngine(dataFolder) : new PostgresEngine(postgresConnection);
        var store = new SqlServerStore(engine);
        await store.CreateSchemaAsync();
        return store;
    }
}
