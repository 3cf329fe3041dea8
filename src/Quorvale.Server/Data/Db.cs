namespace Quorvale.Server;

internal sealed class Db(DbContextOptions<Db> options) : DbContext(options)
{
    public DbSet<Player> Players => Set<Player>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<Upload> Uploads => Set<Upload>();
    public DbSet<Message> Messages => Set<Message>();
    public DbSet<Redemption> Redemptions => Set<Redemption>();
    public DbSet<Purchase> Purchases => Set<Purchase>();
    public DbSet<RulesAcceptance> RulesAcceptances => Set<RulesAcceptance>();
    public DbSet<TelemetryBatch> Telemetry => Set<TelemetryBatch>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<Guest> Guests => Set<Guest>();
    public DbSet<Score> Scores => Set<Score>();
    public DbSet<Payout> Payouts => Set<Payout>();

    /// <summary>Makes a change, whole or not at all, while nobody else on any instance holds any of these.</summary>
    public async Task<T> Exclusively<T>(Hold[] holds, Func<Task<T>> change)
    {
        // SQLite lets one transaction in at a time. PostgreSQL is asked for locks, always in one order so that two never wait for each other.
        await using var transaction = await Database.BeginTransactionAsync();
        foreach (var hold in holds.OrderBy(hold => hold.Name, StringComparer.Ordinal))
        {
            if (!Database.IsSqlite()) await Database.ExecuteSqlAsync($"SELECT pg_advisory_xact_lock(hashtextextended({hold.Name}, 0))");
            if (hold.Player is not null) await Entry(hold.Player).ReloadAsync();
        }

        var result = await change();
        await SaveChangesAsync();
        await transaction.CommitAsync();
        return result;
    }

    /// <inheritdoc cref="Exclusively{T}"/>
    public Task Exclusively(Hold[] holds, Func<Task> change) => Exclusively(holds, async () =>
    {
        await change();
        return true;
    });
}

/// <summary>What a change keeps to itself: a thing known by a name, or all that belongs to a player, who is then read afresh.</summary>
internal readonly record struct Hold(string Name, Player? Player = null)
{
    public static implicit operator Hold(string name) => new(name);
    public static implicit operator Hold(Player player) => new($"player {player.Id}", player);
}
