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
        ["table-1"] = new(40, "coffee", "teaL1"),
        ["coffee"] = new(65, "barista-1", "table-2", "coffeeL1"),
        ["barista-1"] = new(95),
        ["table-2"] = new(120, "atm", "chef-1"),
        ["atm"] = new(150),
        ["chef-1"] = new(200, "table-3", "toilet-1"),
        ["table-3"] = new(230),
        ["toilet-1"] = new(250, "sandwich"),
        ["sandwich"] = new(280, "waiter-1", "table-4", "sandwichL1"),
        ["waiter-1"] = new(400, "cake"),
        ["table-4"] = new(450, "cleaner", "juice-1"),
        ["cleaner"] = new(500),
        ["juice-1"] = new(600, "juice-2"),
        ["cake"] = new(650, "table-5", "chef-2", "cakeL1"),
        ["table-5"] = new(750, "toilet-2", "table-6"),
        ["chef-2"] = new(600),
        ["toilet-2"] = new(950, "toilet-cleaner"),
        ["toilet-cleaner"] = new(1000),
        ["table-6"] = new(1100, "takht-1"),
        ["takht-1"] = new(1200, "icecream", "takht-2"),
        ["icecream"] = new(1450, "barista-2", "icecreamL1"),
        ["barista-2"] = new(1600),
        ["juice-2"] = new(1800, "juice-3"),
        ["takht-2"] = new(2000, "waiter-2", "pizza"),
        ["waiter-2"] = new(2050),
        ["pizza"] = new(2200, "chef-3", "takht-3", "pizzaL1"),
        ["chef-3"] = new(1800),
        ["takht-3"] = new(2400, "toilet-3", "takht-4"),
        ["toilet-3"] = new(2500),
        ["juice-3"] = new(2600),
        ["takht-4"] = new(2800),

        ["teaL1"] = new(35, "teaL2"),
        ["teaL2"] = new(300),
        ["coffeeL1"] = new(110, "coffeeL2"),
        ["coffeeL2"] = new(650),
        ["sandwichL1"] = new(350, "sandwichL2"),
        ["sandwichL2"] = new(1300),
        ["cakeL1"] = new(680, "cakeL2"),
        ["cakeL2"] = new(1700),
        ["icecreamL1"] = new(1400, "icecreamL2"),
        ["icecreamL2"] = new(1900),
        ["pizzaL1"] = new(1950, "pizzaL2"),
        ["pizzaL2"] = new(2300),
    };
}
