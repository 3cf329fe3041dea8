using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Server;

/// <summary>Stored as it is sent to the game. A time of 0 means "not yet".</summary>
internal sealed class Message
{
    public int Id { get; init; }
    [JsonIgnore] public int PlayerId { get; init; }
    [JsonIgnore] public Player Player { get; init; } = null!;
    public required string Title { get; init; }
    public required string Body { get; init; }
    public int Gems { get; init; }
    public int Money { get; init; }

    /// <summary>All its prizes as a JSON array, or empty when it has none.</summary>
    public required string Rewards { get; init; }

    public long CreatedAt { get; init; }
    public long ReadAt { get; set; }
    public long ClaimedAt { get; set; }
}

internal sealed class Inbox(Db db, Calendar calendar)
{
    /// <summary>The game pays currency from the message's own amounts but shows it from the prize list, so it goes into both.</summary>
    public void Send(Player to, Letter letter) => db.Messages.Add(new Message
    {
        Player = to,
        Title = letter.Title,
        Body = letter.Body,
        Gems = letter.Gems,
        Money = letter.Money,
        Rewards = letter.Prizes.Count == 0 ? "" : JsonSerializer.Serialize(letter.Prizes, JsonSerializerOptions.Web),
        CreatedAt = calendar.Now,
    });
}
