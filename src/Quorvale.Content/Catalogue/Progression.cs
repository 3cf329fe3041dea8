namespace Quorvale.Content;

/// <param name="Offers">The zones that appear when this one is paid. The camera visits each, so there are at most three.</param>
public sealed record ZoneTerms(int Price, params string[] Offers);

/// <summary>What each zone costs and what it leads to. The ids are in saves, and must never change.</summary>
public static class Progression
{
    public const int StartingMoney = 30;
    public const int StartingGems = 10;
    public const string First = "tea";

    public static readonly IReadOnlyDictionary<string, ZoneTerms> Zones = new Dictionary<string, ZoneTerms>
    {
        ["tea"] = new(30, "coffee", "teaL1"),
        ["coffee"] = new(65, "sandwich", "coffeeL1", "barista-1"),
        ["barista-1"] = new(95),
        ["barista-2"] = new(1900),
        ["chef-1"] = new(200),
        ["chef-2"] = new(900),
        ["chef-3"] = new(2900),
        ["sandwich"] = new(280, "cake", "sandwichL1", "chef-1"),
        ["cake"] = new(650, "icecream", "cakeL1", "chef-2"),
        ["icecream"] = new(1600, "pizza", "icecreamL1", "barista-2"),
        ["pizza"] = new(2500, "pizzaL1", "chef-3"),

        ["teaL1"] = new(35, "teaL2"),
        ["teaL2"] = new(300),
        ["coffeeL1"] = new(110, "coffeeL2"),
        ["coffeeL2"] = new(650),
        ["sandwichL1"] = new(350, "sandwichL2"),
        ["sandwichL2"] = new(1300),
        ["cakeL1"] = new(700, "cakeL2"),
        ["cakeL2"] = new(1950),
        ["icecreamL1"] = new(1550, "icecreamL2"),
        ["icecreamL2"] = new(2200),
        ["pizzaL1"] = new(2100, "pizzaL2"),
        ["pizzaL2"] = new(2300),
    };
}
