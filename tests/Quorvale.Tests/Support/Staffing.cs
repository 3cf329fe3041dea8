namespace Quorvale.Tests;

/// <summary>Short cuts for the tests of the staff.</summary>
public static class Staffing
{
    /// <summary>Edits a save so that every trade has been upgraded this often.</summary>
    public static Action<GameData> AtLevel(int level) => data =>
        (data.UpgradeIDs, data.UpgradeLevels) = ([.. Trades.All.Select(trade => trade.Id)], [.. Trades.All.Select(_ => level)]);

    /// <summary>Has some units of a product lie ready in its machine, there and then.</summary>
    public static void Make(TestCafe cafe, ProductData product, int count)
    {
        for (var i = 0; i < count; i++) ((IItemStorage)cafe.MachineFor(product)).PutBack(product);
    }
}
