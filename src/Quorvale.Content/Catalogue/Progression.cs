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
        ["tea"] = new(30, "table-1"),
        ["coffee"] = new(65, "table-2", "coffeeL1"),
        ["sandwich"] = new(280, "cake", "table-4", "sandwichL1"),
        ["cake"] = new(650, "table-5", "cakeL1"),
        ["icecream"] = new(1600, "icecreamL1"),
        ["pizza"] = new(2500, "takht-3", "pizzaL1"),

        ["table-1"] = new(40, "coffee", "teaL1"),
        ["table-2"] = new(120, "atm", "table-3"),
        ["table-3"] = new(230, "toilet-1"),
        ["table-4"] = new(450, "juice-1"),
        ["table-5"] = new(850, "toilet-2", "table-6"),
        ["table-6"] = new(1150, "takht-1"),
        ["takht-1"] = new(1200, "icecream", "takht-2"),
        ["takht-2"] = new(2200, "pizza"),
        ["takht-3"] = new(3100, "toilet-3", "takht-4"),
        ["takht-4"] = new(3500),
        ["toilet-1"] = new(250, "sandwich"),
        ["toilet-2"] = new(1050),
        ["toilet-3"] = new(3200),
        ["juice-1"] = new(600, "juice-2"),
        ["juice-2"] = new(2100, "juice-3"),
        ["juice-3"] = new(3300),
        ["atm"] = new(150),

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
