/*
 * Lists the upgrade tracks of the previewed character and lets the player buy the next step.
 * UpgradeUI rebuilds the rows when the character changes, but only refreshes them on a state or
 * money change, since the tracks stay the same while levels and affordability move. A row keeps
 * what Setup gave it and reads level, stats and price afresh from the managers in Refresh. Its
 * button calls back into the owner's TryUpgrade.
 */
using System.Globalization;

namespace Quorvale.CharacterSystem;

/// <summary>The upgrade tracks of the character in the room.</summary>
public sealed class UpgradeUI : Component
{
    private readonly ViewList<CharacterUpgradeRowUI> _rows = [];

    public required Node RowsParent { get; init; }
    public required Func<CharacterUpgradeRowUI> RowPrefab { get; init; }

    public void TryUpgrade(CharacterUpgradeDefinition? upgrade)
    {
        CharacterManager.Instance?.TryUpgrade(CharacterManager.Instance.PreviewedCharacter, upgrade);
        // Runs whether or not the upgrade went through, so the rows don't depend on a signal to
        // show their new state.
        RefreshRows();
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(CharacterManager.Instance?.OnPreviewCharacterChanged, Rebuild);
        ListenWhileEnabled(CharacterManager.Instance?.OnCharacterStateChanged, RefreshRows);
        ListenWhileEnabled(EconomyManager.Instance?.OnMoneyChanged, _ => RefreshRows());
        Rebuild(CharacterManager.Instance?.PreviewedCharacter);
    }

    private void Rebuild(CharacterData? character) =>
        _rows.Rebuild(RowsParent, RowPrefab, character?.UpgradeDefinitions, (row, track) => row.Setup(character!, track, this));

    private void RefreshRows() => _rows.ForEach(row => row.Refresh());
}

/// <summary>One track: where its stat stands, a star for each step, and the price of the next.</summary>
public sealed class CharacterUpgradeRowUI : Component
{
    private CharacterData? _character;
    private CharacterUpgradeDefinition? _upgrade;
    private UpgradeUI? _owner;

    public required Label TitleText { get; init; }
    public required Label CostText { get; init; }
    public required Label CurrentStatText { get; init; }
    public required Button UpgradeButton { get; init; }
    public IReadOnlyList<Image> Stars { get; init; } = [];
    public Sprite? FilledStarSprite { get; init; }
    public Sprite? EmptyStarSprite { get; init; }
    public Color FilledColor { get; init; } = new(1, 0.83f, 0.2f);
    public Color EmptyColor { get; init; } = new(0.35f, 0.35f, 0.35f);

    public void Setup(CharacterData character, CharacterUpgradeDefinition upgrade, UpgradeUI owner)
    {
        (_character, _upgrade, _owner, UpgradeButton.Node.Name) = (character, upgrade, owner, upgrade.UpgradeId);
        Refresh();
    }

    public void Refresh()
    {
        if (_upgrade is not { } track || CharacterManager.Instance is not { } manager) return;
        var (level, next) = (manager.GetUpgradeLevel(_character, track.UpgradeId), manager.GetNextStep(_character, track));
        TitleText.Text = track.DisplayName;
        CurrentStatText.Text = Format(manager.GetTotalStats(_character), track.StatType);
        CostText.Text = next?.MoneyCost.ToString(CultureInfo.InvariantCulture) ?? "مکس";
        // A comparison with null is false, so the button is off when there is no next step, and
        // also without a wallet. Money equal to the cost is enough.
        UpgradeButton.IsInteractable = EconomyManager.Instance?.CurrentMoney >= next?.MoneyCost;
        // With three levels, five stars and level 2, stars 0 and 1 are filled, 2 is empty, and 3
        // and 4 are hidden.
        foreach (var (i, star) in Stars.Index())
        {
            (star.Node.IsActive, star.Color) = (i < track.Levels.Count, i < level ? FilledColor : EmptyColor);
            if (FilledStarSprite is not null && EmptyStarSprite is not null) star.Sprite = i < level ? FilledStarSprite : EmptyStarSprite;
        }
    }

    protected override void OnEnabled() => ListenWhileEnabled(UpgradeButton.OnClick, () => _owner?.TryUpgrade(_upgrade));

    /// <summary>
    /// The invariant culture keeps a point as the decimal mark: a speed of 3.456 shows as 3.46, and
    /// a tip bonus of 12.5 as +12.5%.
    /// </summary>
    private static string Format(CharacterStats stats, CharacterUpgradeStat shown) => shown switch
    {
        CharacterUpgradeStat.CarryCapacity => stats.CarryCapacity.ToString(CultureInfo.InvariantCulture),
        CharacterUpgradeStat.MoveSpeed => stats.MoveSpeed.ToString("0.##", CultureInfo.InvariantCulture),
        CharacterUpgradeStat.TipBonusPercent => FormattableString.Invariant($"+{stats.TipBonusPercent:0.#}%"),
        _ => "",
    };
}
