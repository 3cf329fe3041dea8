/*
 * Turns the backend's prize JSON into text, icons and unlocks. Parse yields the list, TextFor and
 * IconFor describe it, and Grant hands each prize to the profile, character or skin data by its
 * type. Names and pictures are looked up in the catalogues of ProfileManager and CharacterManager,
 * and fall back on the prize's id or a general icon. CloudSyncManager grants what is not currency
 * here and pays gems and coins by itself.
 */
namespace Quorvale.Core;

/// <summary>Reads, names, pictures and grants the backend's prizes. Currency is never paid here.</summary>
public static class PrizeSystem
{
    public static readonly PrizeDto?[] None = [];

    private const string And = " و ";

    /// <summary>Text that is not a JSON array of prizes holds none.</summary>
    public static PrizeDto?[] Parse(string? text) => Backend.ParseOrNull(text, OnlineJson.Default.PrizeDtoArray) ?? None;

    public static bool IsCurrency(PrizeDto? prize) => prize is { Type: "gem" or "coin" };

    public static string TextFor(IEnumerable<PrizeDto?>? list) => string.Join(And, (list ?? []).Select(NameFor));

    /// <summary>
    /// An unknown type still shows its id, while a missing prize or type shows nothing.
    /// </summary>
    public static string NameFor(PrizeDto? prize) => prize?.Type switch
    {
        null => "",
        "avatar" => $"آواتار {NameOrId(FindProfileItem(prize)?.DisplayName, prize)}",
        "frame" => $"فریم {NameOrId(FindProfileItem(prize)?.DisplayName, prize)}",
        "skin" => $"اسکین {prize.Id}",
        "gem" => $"{prize.Amount:N0} جم",
        "coin" => $"{prize.Amount:N0} پول",
        "character" => $"کاراکتر {prize.Id}",
        "item" => NameOrId(FindCustomItem(prize)?.DisplayName, prize),
        _ => prize.Id,
    };

    /// <summary>
    /// Types without a catalogue picture, such as skins, and items that cannot be found take the
    /// fallback icon. The result is null while there is no ProfileManager to supply one.
    /// </summary>
    public static Sprite? IconFor(PrizeDto? prize) => prize?.Type switch
    {
        null => null,
        "gem" => ProfileManager.Instance?.GemIcon,
        "coin" => ProfileManager.Instance?.CoinIcon,
        _ => CatalogueIcon(prize) ?? ProfileManager.Instance?.FallbackIcon,
    };

    /// <summary>
    /// Null also while there is no CharacterManager, so callers cannot tell an unknown item from
    /// one that is not loaded yet.
    /// </summary>
    public static CustomItemData? FindCustomItem(PrizeDto prize) =>
        CharacterManager.Instance is { } characters ? characters.GetItemById(characters.GetCharacter(prize.CharacterId), prize.Id) : null;

    /// <summary>False only when it may work later. A prize that names something unknown is used up, so that it blocks no claim.</summary>
    public static bool Grant(PrizeDto? prize)
    {
        if (string.IsNullOrEmpty(prize?.Type)) return true;
        // Without a loaded save there is nowhere to put the prize, so the claim stays open.
        if (SaveManager.Loaded is not { } data) return false;
        switch (prize.Type)
        {
            case "avatar" or "frame":
                // Here ProfileManager's own answer decides whether the claim may go on.
                return ProfileManager.UnlockStatic(KindOf(prize), prize.Id);
            // Must stand before the two cases below, which use Instance without checking it.
            case "character" or "item" when CharacterManager.Instance is null:
                return false;
            case "character":
                // An id that is not found is logged but still counts as granted.
                if (!CharacterManager.Instance.UnlockCharacterFromShop(prize.Id)) Log.Warning($"[Prize] Character not found: {prize.Id}");
                break;
            case "item":
                if (!CharacterManager.Instance.UnlockItemFromShop(prize.CharacterId, prize.Id))
                    Log.Warning($"[Prize] Custom item not found: {prize.CharacterId}/{prize.Id}");
                break;
            case "skin":
                // An empty id adds nothing, yet the prize is used up.
                if (prize.Id != "") data.UnlockedSkinIds.AddOnce(prize.Id);
                break;
            // Gems and coins match no case and fall through to true with nothing paid.
            case not ("gem" or "coin"):
                Log.Warning($"[Prize] Unknown prize type: {prize.Type}");
                break;
        }

        return true;
    }

    private static Sprite? CatalogueIcon(PrizeDto prize) => prize.Type switch
    {
        "avatar" or "frame" => FindProfileItem(prize)?.Icon,
        "item" => FindCustomItem(prize)?.Icon,
        "character" => CharacterManager.Instance?.GetCharacter(prize.Id)?.CardIcon,
        _ => null,
    };

    /// <summary>
    /// Anything but a frame counts as an avatar, so callers check the type first.
    /// </summary>
    private static ProfileItemKind KindOf(PrizeDto prize) => prize.Type == "frame" ? ProfileItemKind.Frame : ProfileItemKind.Avatar;

    private static ProfileItemData? FindProfileItem(PrizeDto prize) => ProfileManager.FindStatic(KindOf(prize), prize.Id);

    private static string NameOrId(string? name, PrizeDto prize) => string.IsNullOrEmpty(name) ? prize.Id : name;
}
