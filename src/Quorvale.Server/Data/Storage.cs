/*
 * Opens the server's database, PostgreSQL if a connection string is given and SQLite otherwise.
 * The constructor settles the choice once, keeping the options from which Open makes each Db and
 * an action that clears the matching connection pool on disposal. CreateIfMissing has to finish
 * before anything queries the tables.
 */
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Storage;
using Npgsql;

namespace Quorvale.Server;

/// <summary>The database that the server was given, and its pool of connections.</summary>
internal sealed class Storage : IDisposable
{
    private readonly DbContextOptions<Db> _options;
    private readonly Action _closeConnections;

    public Storage(BackendOptions backend)
    {
        var options = new DbContextOptionsBuilder<Db>();
        // Either method also configures the builder, so it must run before the options are read
        // from it.
        _closeConnections = backend.Postgres is { } postgres ? UsePostgres(options, postgres) : UseSqlite(options, backend.DataFolder);
        _options = options.Options;
    }

    public Db Open() => new(_options);

    /// <summary>Safe while another instance is doing the same.</summary>
    public async Task CreateIfMissing()
    {
        await using var db = Open();
        var creator = db.GetService<IRelationalDatabaseCreator>();
        try
        {
            // No lock can be held in a database that does not exist yet, so two instances may both
            // get here; the slower one's error is swallowed below.
            if (!await creator.ExistsAsync()) await creator.CreateAsync();
        }
        catch (PostgresException error) when (error.SqlState == PostgresErrorCodes.DuplicateDatabase)
        {
            // The other instance was quicker.
        }

        // Checking inside the hold makes a second instance wait, then find the tables already
        // there.
        await db.Exclusively(["schema"], async () =>
        {
            if (!await creator.HasTablesAsync()) await creator.CreateTablesAsync();
        });
    }

    public void Dispose() => _closeConnections();

    private static Action UsePostgres(DbContextOptionsBuilder options, string connection)
    {
        // PostgreSQL admits a hundred connections unless told otherwise, and several instances have to share them.
        var settings = new NpgsqlConnectionStringBuilder(connection);
        if (!settings.ShouldSerialize("Maximum Pool Size")) settings.MaxPoolSize = 20;
        options.UseNpgsql(settings.ConnectionString);
        // A pool is found by its connection string, so an unopened connection with the same string
        // is enough to name it.
        return () => NpgsqlConnection.ClearPool(new NpgsqlConnection(settings.ConnectionString));
    }

    private static Action UseSqlite(DbContextOptionsBuilder options, string folder)
    {
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, "server.db");
        var connection = new SqliteConnectionStringBuilder { DataSource = file }.ConnectionString;
        options.UseSqlite(connection);
        return () => SqliteConnection.ClearPool(new SqliteConnection(connection));
    }
}
