namespace Quorvale.Server;

public sealed record BackendOptions
{
    /// <summary>Holds the SQLite database, and may hold a configuration file.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A PostgreSQL connection string; without one, SQLite is used.</summary>
    public string? Postgres { get; init; }

    /// <summary>By default the data folder's configuration file, or else the shipped one.</summary>
    public ServerConfiguration? Configuration { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Hears, on any thread, of failures that are the server's own fault.</summary>
    public Action<string> ReportError { get; init; } = Console.Error.WriteLine;
}
