/*
 * Runs real server instances on the loopback address for the endpoint tests, with one data folder
 * or PostgreSQL database between them. The constructor calls Restart, which builds the options and
 * starts the instances; Send then spreads requests over them in turn, so tests also cover state
 * that must be shared. Site is itself the clock of the instances, and their errors collect in one
 * queue that Send and Dispose check. Dispose must run, as it stops the instances and removes the
 * folder and database. The two attributes choose the store for a theory.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Npgsql;
using Xunit.Sdk;

namespace Quorvale.Server.Tests;

public enum Store { Sqlite, Postgres }

/// <summary>A deployment: instances that start together on one new database and take requests in turn, on a clock that the test moves.</summary>
public sealed class Site : TimeProvider, IDisposable
{
    public static readonly string? Postgres = Environment.GetEnvironmentVariable("QUORVALE_TEST_POSTGRES");

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    /// <summary>
    /// Instances report from their own threads. Entries are not removed, so one error fails the
    /// request in hand, later ones and Dispose.
    /// </summary>
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly string? _connection;
    private LoopbackServer[] _instances = [];
    private int _turn;

    public Site(Store store, Func<ServerConfiguration, ServerConfiguration>? configure = null, int instances = 2)
    {
        // The random name keeps tests that run in parallel on one cluster apart. With SQLite the
        // connection stays null.
        if (store == Store.Postgres) _connection = $"{Postgres};Database=test_{Guid.NewGuid():N}";
        Restart(configure, instances);
    }

    /// <summary>A Saturday noon in Tehran, on the first day of every board's period.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 3, 21, 12, 0, 0, TimeSpan.FromHours(3.5));

    public string Folder { get; } = Directory.CreateTempSubdirectory("quorvale-").FullName;
    public int Port => _instances[0].Port;
    public Caller Stranger => new(this);

    /// <summary>Makes the calls at the same moment.</summary>
    public static T[] Race<T>(int count, Func<int, T> call)
    {
        using var start = new Barrier(count);
        // Each call gets a thread of its own, because calls blocked at the barrier would hold pool
        // threads that the rest need to arrive. Results come back in the order of the indexes, not
        // of completion.
        return Task.WhenAll(Enumerable.Range(0, count).Select(index => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return call(index);
            },
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default))).Result;
    }

    public override DateTimeOffset GetUtcNow() => Now.ToUniversalTime();

    /// <summary>
    /// Folder, database and clock survive, while the configuration starts again from the shipped
    /// one. The number of instances returns to two unless it is given.
    /// </summary>
    public void Restart(Func<ServerConfiguration, ServerConfiguration>? configure = null, int instances = 2)
    {
        Stop();
        // This is set before configure runs, so a test can still choose a lower limit.
        var configuration = ServerConfiguration.Shipped with { AttemptsPerMinute = 1000 };
        var options = new BackendOptions
        {
            DataFolder = Folder,
            Postgres = _connection,
            Clock = this,
            Configuration = configure?.Invoke(configuration) ?? configuration,
            ReportError = _errors.Enqueue,
        };
        _instances = [.. Enumerable.Range(0, instances).Select(_ => new LoopbackServer(options))];
    }

    public void Stop() => Array.ForEach(_instances, instance => instance.Dispose());

    public Caller Register(string name) => Stranger.Register(name).Session();

    public Caller[] Register(int count) => Race(count, index => Register($"player{index}"));

    public Reply Send(HttpMethod method, string path, HttpContent? body, params (string Name, string Value)[] headers)
    {
        // Racing threads share the counter, so it is raised atomically. With two instances, turns
        // 1, 2 and 3 go to instances 1, 0 and 1.
        using var request = new HttpRequestMessage(method, _instances[Interlocked.Increment(ref _turn) % _instances.Length].Address + path) { Content = body };
        foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
        try
        {
            return new Reply(this, _http.Send(request));
        }
        finally
        {
            // Even a request that got the expected status fails here if an instance has reported
            // an error.
            Assert.True(_errors.IsEmpty, string.Join('\n', _errors));
        }
    }

    public void Dispose()
    {
        _http.Dispose();
        Stop();
        Directory.Delete(Folder, recursive: true);
        if (_connection is not null)
        {
            // PostgreSQL cannot drop the database that a session is connected to, so this connects
            // to another. FORCE ends connections that are still open.
            using var cluster = NpgsqlDataSource.Create($"{Postgres};Database=postgres");
            cluster.CreateCommand($"DROP DATABASE IF EXISTS {new NpgsqlConnectionStringBuilder(_connection).Database} WITH (FORCE)").ExecuteNonQuery();
        }

        Assert.True(_errors.IsEmpty, string.Join('\n', _errors));
    }
}

public sealed class OnSqliteAttribute : DataAttribute
{
    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Store.Sqlite]];
}

public sealed class OnPostgresAttribute : DataAttribute
{
    /// <summary>
    /// Without a connection string the PostgreSQL cases show as skipped, while the SQLite cases of
    /// the same theory still run.
    /// </summary>
    public OnPostgresAttribute() => Skip = Site.Postgres is null ? "Needs the PostgreSQL that ./test starts." : null;

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) => [[Store.Postgres]];
}
