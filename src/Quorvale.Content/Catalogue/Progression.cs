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
        ["table-5"] = new(850, "toilet-2", "table-6"),
        ["toilet-2"] = new(1050, "toilet-cleaner"),
        ["toilet-cleaner"] = new(1150),
        ["table-6"] = new(1150, "takht-1"),
        ["takht-1"] = new(1200, "icecream", "takht-2"),
        ["icecream"] = new(1300, "barista-2", "icecreamL1"),
        ["barista-2"] = new(1650),
        ["juice-2"] = new(1900, "juice-3"),
        ["takht-2"] = new(2150, "waiter-2", "pizza"),
        ["waiter-2"] = new(2300),
        ["pizza"] = new(2500, "chef-3", "takht-3", "pizzaL1"),
        ["takht-3"] = new(3100, "toilet-3", "takht-4"),
        ["toilet-3"] = new(3200),
        ["juice-3"] = new(3300),
        ["takht-4"] = new(3500),

        // A new dish is ordered three times as often at first, so the chef who stocks it is cheap, and comes soon after it.
        ["chef-2"] = new(600),
        ["chef-3"] = new(1700),

        ["teaL1"] = new(35, "teaL2"),
        ["teaL2"] = new(300),
        ["coffeeL1"] = new(110, "coffeeL2"),
        ["coffeeL2"] = new(650),
        ["sandwichL1"] = new(350, "sandwichL2"),
        ["sandwichL2"] = new(1400),
        ["cakeL1"] = new(700, "cakeL2"),
        ["cakeL2"] = new(1750),
        ["icecreamL1"] = new(1450, "icecreamL2"),
        ["icecreamL2"] = new(2000),
        ["pizzaL1"] = new(2300, "pizzaL2"),
        ["pizzaL2"] = new(2800),
    };
}
