/*
 * Builds the card for the reward that ShowNext has taken from the queue. A picture card leaves on
 * a tap or after a delay, while a character card waits for the continue or equip button. All of
 * these lead back to ShowNext, which calls StopCard before it goes on, so nothing from the old
 * card can skip the new one.
 */
using static System.FormattableString;

namespace Quorvale.UI;

// The two kinds of card: a picture that moves on by itself, and a character that waits for an answer.
public sealed partial class PackOpeningUI
{
    /// <summary>
    /// Set while a character card awaits its answer, and null otherwise. Late callbacks and clicks
    /// are checked against it.
    /// </summary>
    private RewardElement? _pendingCharacter;

    public required Node Card2DRoot { get; init; }
    public required Image Card2DIcon { get; init; }
    public required Label Card2DTitleText { get; init; }
    public required Label Card2DAmountText { get; init; }
    public required Button TapCatcher { get; init; }
    public float AutoAdvanceDelay { get; init; } = 1.4f;
    public float PopDuration { get; init; } = 0.35f;

    public required Node Card3DRoot { get; init; }
    public required RawImage Card3DPreviewImage { get; init; }
    public required Node CharacterInfoPanel { get; init; }
    public required Label CharacterKindLabel { get; init; }
    public required Label CharacterNameText { get; init; }
    public required Label CharacterTagText { get; init; }
    public required Button ContinueButton { get; init; }
    public required Button EquipButton { get; init; }

    public Signal<RewardElement> OnEquipRequested { get; } = new();

    public static string AmountTextOf(RewardElement reward)
    {
        // Permanent boosts show no time. A multiplier of 1.5 for 30 seconds gives "x1.5 (30s)",
        // and a permanent capacity of 5 gives "+5". The invariant culture keeps the decimal point
        // the same in any language.
        var duration = reward.IsPermanent ? "" : Invariant($" ({reward.DurationInSeconds:0}s)");
        return reward.Type switch
        {
            ShopItemType.Gem or ShopItemType.Coin => Invariant($"x {reward.Amount}"),
            ShopItemType.PlayerSpeedBoost or ShopItemType.WorkerSpeedBoost => Invariant($"x{reward.Multiplier}{duration}"),
            ShopItemType.WorkerCapacityBoost or ShopItemType.PlayerCapacityBoost => Invariant($"+{reward.Amount}{duration}"),
            _ => "",
        };
    }

    private void Show2DCard(RewardElement reward)
    {
        (Card2DRoot.IsActive, Card3DRoot.IsActive, TapCatcher.Node.IsActive) = (true, false, true);
        Card2DIcon.Sprite = IconDatabase.IconOf(reward);
        Card2DIcon.IsEnabled = Card2DIcon.Sprite is not null;
        (Card2DTitleText.Text, Card2DAmountText.Text) = (IconDatabase.NameOf(reward), AmountTextOf(reward));
        StartRoutine(Pop());
        // Runs beside Pop, so the delay counts from the card's appearance, not from the end of its
        // pop.
        StartRoutine(AutoAdvance());
    }

    private IEnumerable<Wait> Pop()
    {
        AudioManager.Instance?.PlaySound(SoundType.RewardItemPop);
        foreach (var step in Time.Over(PopDuration, t => Card2DRoot.LocalScale = new Vector3(ShopMotion.Pop(t, swell: 0.1f)))) yield return step;
        AudioManager.Instance?.PlaySound(SoundType.RewardItemReceived);
    }

    private IEnumerable<Wait> AutoAdvance()
    {
        // Real time lets the cards move on even if game time is paused.
        yield return Wait.RealSeconds(AutoAdvanceDelay);
        ShowNext();
    }

    private void ShowCharacterCard(RewardElement reward)
    {
        (Card2DRoot.IsActive, Card3DRoot.IsActive) = (false, true);
        // Without a stage no info panel would open, and so the card could not be answered; it is
        // passed over.
        if (RewardCharacterPreview.Instance is not { } stage)
        {
            ShowNext();
            return;
        }

        // Has to be set before the reveal starts, as ShowCharacterInfo compares with it and would
        // ignore the callback.
        _pendingCharacter = reward;
        stage.BindTo(Card3DPreviewImage);
        stage.RevealCharacter(reward.CharacterId, onRevealed: () => ShowCharacterInfo(reward), onComplete: null);
    }

    /// <summary>The stage may finish a reveal that this screen has left behind.</summary>
    private void ShowCharacterInfo(RewardElement reward)
    {
        if (_pendingCharacter != reward) return;
        (CharacterInfoPanel.IsActive, CharacterKindLabel.Text) = (true, "کاراکتر جدید!");
        // The id stands in for a character without a display name.
        CharacterNameText.Text = reward.DisplayName != "" ? reward.DisplayName : reward.CharacterId;
        (CharacterTagText.Text, CharacterTagText.Node.IsActive) = (reward.CollectionTag, reward.CollectionTag != "");
    }

    private void Equip()
    {
        // StopCard clears the field, so a second press finds nothing to equip.
        if (_pendingCharacter is not { } reward) return;
        // A refusal is only logged; the signal is raised and the reveal goes on all the same.
        if (CharacterManager.Instance?.EquipCharacter(reward.CharacterId) == false)
            Log.Warning($"[PackOpeningUI] Could not equip rewarded character '{reward.CharacterId}'.");
        OnEquipRequested.Raise(reward);
        ShowNext();
    }

    /// <summary>Leaves the card standing, with nothing on it that could move on a second time.</summary>
    private void StopCard()
    {
        // This also ends the AutoAdvance from which ShowNext may have been called, and a Pop that
        // is cut short by a tap.
        StopAllRoutines();
        (_pendingCharacter, TapCatcher.Node.IsActive, CharacterInfoPanel.IsActive) = (null, false, false);
        RewardCharacterPreview.Instance?.Hide();
    }
}
