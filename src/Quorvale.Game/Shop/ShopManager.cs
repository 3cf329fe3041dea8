/*
 * Shows and hides the shop panel and carries out purchases. ProcessPurchase turns away hidden
 * items and takes the gems, GiveRewardToPlayer then grants, records, saves and reports, and
 * PlayRewardReveal ends the chain by announcing items that are not consumable. Ownership is read
 * from the loaded save, so the key that a purchase records there is what hides the item
 * afterwards.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Core;

/// <summary>Opens and closes the shop, and runs every purchase: the charge, the grant, the report and the reveal.</summary>
public sealed class ShopManager : SingleInstance<ShopManager>
{
    public required Node ShopPanel { get; init; }
    public required Button CloseButton { get; init; }

    public Signal OnShopOpened { get; } = new();
    public Signal OnShopClosed { get; } = new();

    /// <summary>Raised when the item's reveal is over.</summary>
    public Signal<ShopItemData> OnOneTimeItemPurchased { get; } = new();

    public bool IsShopOpen => ShopPanel.IsActive;

    /// <summary>Ahead of those that subscribe to it as they are enabled.</summary>
    protected override int ExecutionOrder => -10;

    public static string PriceTextOf(ShopItemData item) => item.IsRealMoney ? item.PriceString : $"{RemoteConfigManager.GetFinalGemCost(item)}";

    /// <summary>
    /// While no save is loaded the comparison gives false, so nothing counts as bought.
    /// </summary>
    public bool IsPurchasedOnce(string productId) => SaveManager.Loaded?.PurchasedOnceItemIds.Contains(productId) == true;

    public bool HasNoAds() => RewardedAdGate.HasNoAds;

    /// <summary>The item has been bought, or the player has come by all that it gives in some other way.</summary>
    public bool ShouldHideShopItem([NotNullWhen(true)] ShopItemData? item) =>
        item is not null
        && (IsPurchasedOnce(item.ProductId)
            || (item.IsStandaloneAdRemovePack && HasNoAds())
            || (item.Rewards.Count > 0 && item.Rewards.All(RewardGrants.IsInWardrobe)));

    public void OpenShopPanel()
    {
        // Comes before the panel is shown, so the cards are refreshed by the time subscribers hear
        // that the shop is open.
        SyncStandaloneAdRemovePacks();
        ShopPanel.IsActive = true;
        OnShopOpened.Raise();
    }

    public void CloseShopPanel()
    {
        ShopPanel.IsActive = false;
        OnShopClosed.Raise();
    }

    public void SyncStandaloneAdRemovePacks()
    {
        foreach (var card in ShopPanel.GetAllInChildren<ShopItemUI>(includeInactive: true)) card.RefreshPurchasedState();
    }

    /// <summary>When gems are short, the wallet opens the shop.</summary>
    public void ProcessPurchase(ShopItemData? item)
    {
        // Checked before the charge, so a second press on an item that is already owned costs
        // nothing.
        if (item is null || ShouldHideShopItem(item)) return;
        var price = RemoteConfigManager.GetFinalGemCost(item);
        // Items that are not sold for gems skip SpendGems. Without an EconomyManager the result is
        // null, not true, so a gem item is refused just as when gems are short.
        if (item.IsRealMoney || EconomyManager.Instance?.SpendGems(price, $"shop:{item.ProductId}") == true) GiveRewardToPlayer(item);
        else GameLogger.LogWarning("[ShopManager] Not enough gems!");
    }

    protected override void OnClaimed() => ShopPanel.IsActive = false;

    protected override void OnStarted()
    {
        Listen(CloseButton.OnClick, CloseShopPanel);
        Listen(EconomyManager.Instance?.OnOpenShopRequested, OpenShopPanel);
    }

    private static void MarkPurchasedOnce(ShopItemData item)
    {
        // Items without a key would share one record, so recording it for one would hide them all.
        if (item.ProductId == "") return;
        if (SaveManager.Loaded is { } data) data.PurchasedOnceItemIds.AddOnce(item.ProductId);
        else GameLogger.LogWarning("[ShopManager] SaveManager missing — one-time ownership not recorded!");
    }

    /// <summary>The report names the catalogue's price, whatever was charged. Its failure never undoes the purchase.</summary>
    private static void ReportPurchaseToServer(ShopItemData item)
    {
        if (CloudSyncManager.Instance is not { } cloud) return;
        try
        {
            // A bundle is reported as such, and anything else by its first reward: gems followed
            // by coins give "gem", and an item with no rewards gives "item".
            var kind = item.IsBundle ? "bundle" : item.Rewards is [var first, ..] ? $"{first.Type}".ToLowerInvariant() : "item";
            cloud.ReportPurchase(item.ProductId, kind, item.IsRealMoney ? 0 : item.InGameGemCost, item.IsRealMoney ? "real" : "gems");
            if (item.IsRealMoney) Analytics.Event("iap", item.ProductId, 0);
        }
        catch (Exception error)
        {
            GameLogger.LogWarning($"[ShopManager] Could not report purchase to server: {error.Message}");
        }
    }

    private void GiveRewardToPlayer(ShopItemData item)
    {
        GameLogger.Log($"[ShopManager] Giving Rewards for: {item.ProductId}");
        foreach (var reward in item.Rewards) RewardGrants.Grant(reward);
        if (!item.IsConsumable) MarkPurchasedOnce(item);

        // Follows the grants and the ownership record, so that one save request covers both.
        SaveManager.RequestSave();
        if (SaveManager.Instance is not null) GameLogger.Log("[ShopManager] Game saved successfully after purchase.");
        else GameLogger.LogWarning("[ShopManager] SaveManager instance is missing! Could not save after purchase.");

        ReportPurchaseToServer(item);
        PlayRewardReveal(item);
    }

    private void PlayRewardReveal(ShopItemData item)
    {
        // Null for consumables. Otherwise the reveal screen is handed the announcement, and
        // without a screen it is raised at once, so subscribers hear of the purchase either way.
        Action? announce = item.IsConsumable ? null : () => OnOneTimeItemPurchased.Raise(item);
        if (PackOpeningUI.Instance is { } screen) screen.Play(item.Rewards, announce);
        else announce?.Invoke();
    }
}
