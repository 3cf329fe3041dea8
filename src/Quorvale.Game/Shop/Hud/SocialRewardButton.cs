/*
 * Leads a button through four states: locked, waiting after the link was opened, ready to claim,
 * and claimed. A click opens the link or claims, depending on the state, and SetState brings the
 * button, its label and the overlay into line with it. The save decides whether the reward is
 * gone: its list of claimed ids is read once loaded and written on a claim.
 */
namespace Quorvale.UI;

/// <summary>Pays gems, once, for a visit to one of the game's pages. It stands outside the HUD, so its wait outlasts a hidden HUD.</summary>
public sealed class SocialRewardButton : Component
{
    private State _state;

    public enum State
    {
        Locked = 0,
        WaitingAfterOpen = 1,
        ReadyToClaim = 2,
        Claimed = 3,
    }

    public required string RewardId { get; init; }
    public required string Url { get; init; }
    public int GemAmount { get; init; } = 5;
    public required Button Button { get; init; }
    public required Label ButtonLabel { get; init; }
    public required Node ClaimedOverlay { get; init; }
    public string OpenLabel { get; init; } = "عضو شو";
    public string WaitingLabel { get; init; } = "در حال بررسی...";
    public string ClaimLabel { get; init; } = "دریافت جم";
    public string ClaimedLabel { get; init; } = "دریافت شد";
    public float MinWaitBeforeClaimSeconds { get; init; } = 4;

    /// <summary>Where the gems land. They start from the button.</summary>
    public required Widget FlyTargetPoint { get; init; }

    public required Canvas Canvas { get; init; }
    public required Func<Widget> GemIconPrefab { get; init; }
    public int MaxFlyingIcons { get; init; } = 10;

    /// <summary>
    /// Changes to the state go through here, as setting the field alone would leave the old label
    /// and a wrongly enabled button.
    /// </summary>
    public void SetState(State state)
    {
        (_state, Button.IsInteractable, ClaimedOverlay.IsActive) = (state, state is State.Locked or State.ReadyToClaim, state == State.Claimed);
        ButtonLabel.Text = state switch
        {
            State.Locked => OpenLabel,
            State.WaitingAfterOpen => WaitingLabel,
            State.ReadyToClaim => ClaimLabel,
            _ => ClaimedLabel,
        };
    }

    protected override void OnStarted()
    {
        // The button starts locked and is corrected when the save arrives, so the claimed state
        // has to come after this.
        SetState(State.Locked);
        Listen(Button.OnClick, HandleClick);
        this.WhenSaveLoaded(data =>
        {
            if (data.ClaimedSocialRewardIds.Contains(RewardId)) SetState(State.Claimed);
        });
    }

    private void HandleClick()
    {
        if (_state == State.Locked) OpenLink();
        else if (_state == State.ReadyToClaim) Claim();
    }

    private void OpenLink()
    {
        // An address that does not make a web link leaves the button locked, and no wait begins.
        if (URLOpener.AsWebLink(Url) is null)
        {
            GameLogger.Log($"[SocialRewardButton] '{RewardId}' هیچ URL ای تنظیم نشده.");
            return;
        }

        URLOpener.OpenLink(Url);
        SetState(State.WaitingAfterOpen);
        After(MinWaitBeforeClaimSeconds, () =>
        {
            // The save may have loaded during the wait and marked the reward as claimed, which
            // must not be undone.
            if (_state == State.WaitingAfterOpen) SetState(State.ReadyToClaim);
        });
    }

    /// <summary>The claim is recorded before the first gem lands, so it is never paid twice.</summary>
    private void Claim()
    {
        // Leaving before the state changes keeps the button claimable, so the player can press
        // again once the save is there.
        if (SaveManager.Loaded is not { } data)
        {
            GameLogger.Log("[SocialRewardButton] SaveManager آماده نیست، claim لغو شد.");
            return;
        }

        SetState(State.Claimed);
        // AddOnce is false when the id is in the list already; the button then stays claimed and
        // nothing is paid.
        if (!data.ClaimedSocialRewardIds.AddOnce(RewardId)) return;
        SaveManager.RequestSave();
        // The amount can be set remotely for each reward, with GemAmount as the fallback: an id of
        // "page" is looked up as "reward_page_gems".
        GemFlyAnimation.Play(
            RemoteConfig.GetInt($"reward_{RewardId}_gems", GemAmount), Button.Widget, FlyTargetPoint, Canvas, GemIconPrefab, MaxFlyingIcons,
            flightDuration: 0.65f, staggerDelay: 0.06f, arcHeight: 160, arcRandomness: 60, onFullyArrived: null);
    }
}
