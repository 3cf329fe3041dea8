namespace Quorvale.Core;

// What the shop asks about an item. Without a manager, or without an override, the catalogue holds.
public sealed partial class RemoteConfigManager
{
    private const int LargestDiscount = 90;

    public static new bool IsEnabled(ShopItemData? item) => Find(item)?.Enabled ?? true;

    public static int GetBaseGemCost(ShopItemData? item) => Find(item) is { GemCost: >= 0 } change ? change.GemCost : item?.InGameGemCost ?? 0;

    public static int GetActiveDiscountPercent(ShopItemData? item)
    {
        if (item is not { IsRealMoney: false } || Find(item) is not { DiscountPercent: > 0 } change) return 0;
        var now = ServerNowMs();
        var isInForce = (change.DiscountStart <= 0 || now >= change.DiscountStart) && (change.DiscountEnd <= 0 || now <= change.DiscountEnd);
        return isInForce ? Math.Min(change.DiscountPercent, LargestDiscount) : 0;
    }

    /// <summary>When the item's discount next begins or ends, in server milliseconds; null when its price no longer changes by itself.</summary>
    public static long? NextDiscountChangeMs(ShopItemData? item)
    {
        if (item is not { IsRealMoney: false } || Find(item) is not { DiscountPercent: > 0 } change) return null;
        var now = ServerNowMs();
        if (change.DiscountStart > now) return change.DiscountStart;
        return change.DiscountEnd >= now ? change.DiscountEnd + 1 : null;
    }

    /// <summary>
    /// A routine that calls <paramref name="changed"/> whenever the item's discount begins or ends, so that what shows its
    /// price shows what a purchase would charge. The clock may be set meanwhile, so it looks again every second.
    /// </summary>
    public static IEnumerable<Wait> FollowDiscount(ShopItemData item, Action changed)
    {
        var percent = GetActiveDiscountPercent(item);
        while (NextDiscountChangeMs(item) is { } change)
        {
            yield return Wait.RealSeconds(Math.Clamp((change - ServerNowMs()) / 1000f, 0, 1));
            if (GetActiveDiscountPercent(item) == percent) continue;
            percent = GetActiveDiscountPercent(item);
            changed();
        }
    }

    public static int GetFinalGemCost(ShopItemData? item)
    {
        var (cost, percent) = (GetBaseGemCost(item), GetActiveDiscountPercent(item));
        return percent <= 0 || cost <= 0 ? cost : Math.Max(1, (int)Math.Round((100.0 - percent) * cost / 100, MidpointRounding.ToEven));
    }

    public static List<RewardElement> GetEffectiveRewards(ShopItemData? item)
    {
        var amounts = Find(item)?.RewardAmounts ?? [];
        return
        [
            .. (item?.Rewards ?? []).Select((reward, i) =>
                reward.Type is ShopItemType.Gem or ShopItemType.Coin && i < amounts.Length && amounts[i] >= 0 ? reward with { Amount = amounts[i] } : reward),
        ];
    }

    private static ItemDto? Find(ShopItemData? item) => item is null ? null : Instance?._items.GetValueOrDefault(item.ProductId);
}
