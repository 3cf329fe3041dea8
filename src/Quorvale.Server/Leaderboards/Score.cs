namespace Quorvale.Server;

internal enum Board { Week, Season, Fame }

/// <summary>A player's standing in one period of a board. A period is known by its end.</summary>
[PrimaryKey(nameof(EndsAt), nameof(Board), nameof(PlayerId))]
internal sealed class Score
{
    public long EndsAt { get; init; }
    public Board Board { get; init; }
    public int PlayerId { get; init; }
    public Player Player { get; init; } = null!;
    public long Value { get; init; }
    public int Visits { get; init; }
    public int Likes { get; init; }

    /// <summary>Of two equal scores, the one reached first ranks higher.</summary>
    public long ReachedAt { get; init; }
}

/// <summary>Says that a period's prizes were sent.</summary>
[PrimaryKey(nameof(EndsAt), nameof(Board))]
internal sealed class Payout
{
    public long EndsAt { get; init; }
    public Board Board { get; init; }
}
