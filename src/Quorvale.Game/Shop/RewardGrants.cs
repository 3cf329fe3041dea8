/*
 * Sends a reward to the part of the game that keeps its kind: the economy, the save, the boosts or
 * the characters. Grant chooses by type, with helpers for the kinds that need checks or a second
 * place to write to. IsInWardrobe answers from the loaded save whether a character or item is
 * owned, and finds the item's id by the same rule as the grant does.
 */
namespace Quorvale.Core;

/// <summary>Gives a reward to the player. One that cannot be given is logged, so that the rest of its pack still is.</summary>
public static class RewardGrants
{
    /// <summary>Characters and items are unlocked, not equipped. The caller asks for the save.</summary>
    public static void Grant(RewardElement reward)
    {
        switch (reward.Type)
        {
            case ShopItemType.Gem:
                EconomyManager.Instance?.AddGems(reward.Amount);
                break;
            case ShopItemType.Coin:
                // Coins from the shop are passed on as not earned.
                EconomyManager.Instance?.AddMoney(reward.Amount, countAsEarned: false, "shop");
                break;
            case ShopItemType.Skin when reward.SkinId != "" && SaveManager.Loaded is { } data:
                // AddOnce keeps the id single, so a skin that is granted again does not pile up in
                // the save.
                data.UnlockedSkinIds.AddOnce(reward.SkinId);
                GameLogger.Log($"Skin Unlocked: {reward.SkinId}");
                break;
            case ShopItemType.RemoveAds:
                RemoveAds();
                break;
            case ShopItemType.PlayerSpeedBoost or ShopItemType.WorkerSpeedBoost or ShopItemType.WorkerCapacityBoost or ShopItemType.PlayerCapacityBoost:
                BoostManager.Instance.ApplyReward(reward);
                break;
            case ShopItemType.Character:
                GrantCharacterReward(reward);
                break;
            case ShopItemType.CustomizationItem:
                GrantCustomizationReward(reward);
                break;
        }
    }

    /// <summary>Whether the reward is a character or an item that the player has already.</summary>
    public static bool IsInWardrobe(RewardElement reward) =>
        SaveManager.Loaded?.PlayerCharacters.Find(state => state?.CharacterId == reward.CharacterId) is { } character && reward.Type switch
        {
            ShopItemType.Character => character.IsUnlocked,
            ShopItemType.CustomizationItem => character.UnlockedItemIds.Contains(ItemIdOf(reward)),
            _ => false,
        };

    /// <summary>
    /// CustomItemId comes first and SkinId is the fallback: an empty CustomItemId with SkinId "hat"
    /// gives "hat". With both empty the result is empty, which GrantCustomizationReward rejects.
    /// Granting and IsInWardrobe must share this rule, or an owned item would not be recognised.
    /// </summary>
    private static string ItemIdOf(RewardElement reward) => reward.CustomItemId != "" ? reward.CustomItemId : reward.SkinId;

    /// <summary>The preference answers for the save until that has loaded.</summary>
    private static void RemoveAds()
    {
        // Without a loaded save this assignment is skipped, and the preference below is the only
        // record.
        SaveManager.Loaded?.NoAds = true;
        App.Current.Preferences.SetInt(RewardedAdGate.NoAdsKey, 1);
        // Preferences are stored apart from the save, so the save that the caller requests would
        // not cover them.
        App.Current.Preferences.Save();
        GameLogger.Log("Ads Removed Successfully.");
    }

    private static void GrantCharacterReward(RewardElement reward)
    {
        // The checks run in order, and the unlock is tried only with a manager and an id. Its
        // false result is what reveals an id unknown to the catalog.
        if (CharacterManager.Instance is not { } characters) GameLogger.LogError("[ShopManager] CharacterManager is missing; cannot grant character.");
        else if (reward.CharacterId == "") GameLogger.LogError("[ShopManager] Character reward has empty CharacterId.");
        else if (!characters.UnlockCharacterFromShop(reward.CharacterId))
            GameLogger.LogError($"[ShopManager] Character not found in catalog: {reward.CharacterId}");
    }

    private static void GrantCustomizationReward(RewardElement reward)
    {
        var (owner, item) = (reward.CharacterId, ItemIdOf(reward));
        // An item needs its owner as well, since items are unlocked per character. The last branch
        // does the unlocking in its condition and logs a failure as owner/item, such as
        // "hero/hat".
        if (CharacterManager.Instance is not { } characters) GameLogger.LogError("[ShopManager] CharacterManager is missing; cannot grant custom item.");
        else if (owner == "" || item == "") GameLogger.LogError("[ShopManager] Customization reward needs CharacterId and CustomItemId.");
        else if (!characters.UnlockItemFromShop(owner, item)) GameLogger.LogError($"[ShopManager] Custom item not found: {owner}/{item}");
    }
}
