/*
 * The balances are read from and written to the loaded save directly, with no copy here, so
 * without a save both read zero and neither adding nor spending changes anything. Additions go
 * through Sum, spending is refused unless the balance covers it, and each change ends in Announce,
 * which requests a save and then raises the new total. While this instance holds its claim,
 * CloudSyncManager can credit rewards through ApplyServerReward.
 */
namespace Quorvale.Core;

/// <summary>The wallet: the only code that changes money and gems. The balances live in the save, and each change is saved.</summary>
public sealed class EconomyManager : SingleInstance<EconomyManager>
{
    public const string Other = "other";

    public int StartingMoney { get; init; }
    public int StartingGems { get; init; }

    /// <summary>Raised with the new total.</summary>
    public Signal<int> OnMoneyChanged { get; } = new();

    /// <inheritdoc cref="OnMoneyChanged"/>
    public Signal<int> OnGemsChanged { get; } = new();

    public Signal OnOpenShopRequested { get; } = new();

    public int CurrentMoney => SaveManager.Loaded?.Money ?? 0;
    public int CurrentGems => SaveManager.Loaded?.Gems ?? 0;

    protected override int ExecutionOrder => -50;

    public void AddMoney(int amount, bool countAsEarned, string source)
    {
        if (SaveManager.Loaded is not { } data) return;
        data.Money = Sum(data.Money, amount);
        // Starting money and server rewards pass false, which keeps them out of the earned total
        // and the analytics.
        if (amount > 0 && countAsEarned)
        {
            data.TotalMoneyEarned += amount;
            Analytics.Earn("money", source, amount);
        }

        Announce(OnMoneyChanged, data.Money);
    }

    public void AddGems(int amount)
    {
        // The assignment inside the call stores the new balance before Announce requests the save.
        if (SaveManager.Loaded is { } data) Announce(OnGemsChanged, data.Gems = Sum(data.Gems, amount));
    }

    public bool SpendMoney(int amount, string reason)
    {
        // A negative amount is refused because subtracting it would add money. Zero passes and is
        // announced like any other sum.
        if (SaveManager.Loaded is not { } data || amount < 0 || data.Money < amount) return false;
        data.TotalMoneySpent += amount;
        Analytics.Spend("money", reason, amount);
        Announce(OnMoneyChanged, data.Money -= amount);
        return true;
    }

    /// <summary>With too few gems, asks for the shop.</summary>
    public bool SpendGems(int amount, string reason)
    {
        if (SaveManager.Loaded is not { } data || amount < 0) return false;
        if (!HasEnoughGems(amount))
        {
            RequestOpenShop();
            return false;
        }

        Analytics.Spend("gems", reason, amount);
        Announce(OnGemsChanged, data.Gems -= amount);
        return true;
    }

    public bool HasEnoughGems(int amount) => CurrentGems >= amount;

    public void RequestOpenShop() => OnOpenShopRequested.Raise();

    /// <summary>
    /// False means that no save was loaded and nothing was credited, so the caller can tell.
    /// Amounts of zero or less are skipped, yet still return true.
    /// </summary>
    public bool ApplyServerReward(int gems, int money)
    {
        if (SaveManager.Loaded is null) return false;
        if (gems > 0) AddGems(gems);
        if (money > 0) AddMoney(money, countAsEarned: false, Other);
        return true;
    }

    protected override void OnClaimed() => CloudSyncManager.RewardApplier = ApplyServerReward;

    protected override void OnReleased() => CloudSyncManager.RewardApplier = null;

    /// <summary>An empty wallet gets the starting amounts, so that nobody is ever left with nothing.</summary>
    protected override void OnStarted() => this.WhenSaveLoaded(data =>
    {
        if (data is { Money: 0, Gems: 0 } && (StartingMoney > 0 || StartingGems > 0))
        {
            if (StartingMoney > 0) AddMoney(StartingMoney, countAsEarned: false, Other);
            if (StartingGems > 0) AddGems(StartingGems);
            // The calls above have already raised the new totals, so the plain announcement below
            // is left out.
            return;
        }

        OnMoneyChanged.Raise(data.Money);
        OnGemsChanged.Raise(data.Gems);
    });

    /// <summary>
    /// Added as long and then clamped, so a balance of 2,147,483,600 plus 100 stops at
    /// 2,147,483,647 instead of wrapping to a negative one.
    /// </summary>
    private static int Sum(int balance, int amount) => int.CreateSaturating((long)balance + amount);

    private static void Announce(Signal<int> changed, int total)
    {
        SaveManager.RequestSave();
        changed.Raise(total);
    }
}
