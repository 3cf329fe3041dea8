/*
 * Holds the wording and prizes of a message, totals its gems and coins, and tells whether a prize
 * is complete, which ServerConfiguration demands when it loads.
 */
namespace Quorvale.Server;

/// <summary>An inbox message as the configuration words it.</summary>
public sealed record Letter(string Title, string Body, IReadOnlyList<Prize> Prizes)
{
    internal int Gems => Total(Prize.Gem);
    internal int Money => Total(Prize.Coin);

    internal Letter Filling(string placeholder, string value) => this with { Body = Body.Replace(placeholder, value) };

    private int Total(string type) => Prizes.Where(prize => prize.Type == type).Sum(prize => prize.Amount);
}

public sealed record Prize(string Type, int Amount = 0, string Id = "", string CharacterId = "")
{
    public const string Gem = "gem", Coin = "coin";

    /// <summary>
    /// Types are matched by exact case, so "Gem" or an unknown type is incomplete and makes loading
    /// fail.
    /// </summary>
    internal bool IsComplete => Type switch
    {
        Gem or Coin => Amount > 0,
        "avatar" or "frame" or "skin" or "character" => Id != "",
        "item" => Id != "" && CharacterId != "",
        _ => false,
    };
}
