namespace Quorvale.UI;

/// <summary>Shows rewards over the whole screen, one card at a time. They have been granted before it starts.</summary>
public sealed partial class PackOpeningUI : SingleInstance<PackOpeningUI>
{
    private Queue<RewardElement> _queue = new();
    private Action? _onFinished;

    /// <summary>The screen's canvas, which is off between reveals. This component stands outside it.</summary>
    public required Widget Root { get; init; }

    /// <summary>Takes the colour of each reward's type.</summary>
    public required ITinted BackgroundImage { get; init; }

    public required Node RemainingBadge { get; init; }
    public required Label RemainingText { get; init; }
    public required RewardIconDatabase IconDatabase { get; init; }
    public float FadeDuration { get; init; } = 0.25f;

    /// <summary>Shows the rewards, and calls back once when the screen has closed. A reveal that is under way ends first.</summary>
    public void Play(IReadOnlyList<RewardElement>? rewards, Action? onFinished)
    {
        if (rewards is not { Count: > 0 })
        {
            onFinished?.Invoke();
            return;
        }

        while (Root.IsActive) End();
        (_queue, _onFinished, Root.IsActive) = (new Queue<RewardElement>(rewards), onFinished, true);
        BackgroundImage.Color = IconDatabase.GetBackgroundColor(rewards[0].Type);
        Fade(from: 0, to: 1, then: () =>
        {
            RemainingBadge.IsActive = rewards.Count > 1;
            ShowNext();
        });
    }

    protected override void OnClaimed()
    {
        Listen(TapCatcher.OnClick, ShowNext);
        Listen(ContinueButton.OnClick, ShowNext);
        Listen(EquipButton.OnClick, Equip);
        End();
    }

    private void ShowNext()
    {
        StopCard();
        if (!_queue.TryDequeue(out var reward))
        {
            Fade(from: 1, to: 0, then: End);
            return;
        }

        (RemainingText.Text, BackgroundImage.Color) = ($"{_queue.Count}", IconDatabase.GetBackgroundColor(reward.Type));
        if (reward.Type == ShopItemType.Character) ShowCharacterCard(reward);
        else Show2DCard(reward);
    }

    private void Fade(float from, float to, Action then)
    {
        Root.Opacity = from;
        Root.FadeTo(to, FadeDuration).Eased(Ease.Linear).InRealTime().Then(then);
    }

    private void End()
    {
        StopCard();
        Root.KillTweens();
        Card2DRoot.IsActive = Card3DRoot.IsActive = RemainingBadge.IsActive = Root.IsActive = false;
        var onFinished = _onFinished;
        _onFinished = null;
        onFinished?.Invoke();
    }
}
