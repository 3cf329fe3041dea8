namespace Quorvale.Playtest;

/// <summary>Closes what has opened by itself. The bot takes no gifts and watches no advertisements.</summary>
internal sealed class DeclineOffers(HeadlessGame game) : IErrand
{
    private readonly SpecialOfferPopupUI _offer = game.The<SpecialOfferPopupUI>();
    private readonly RewardAdPopup _reward = game.The<RewardAdPopup>();

    public bool TryRun()
    {
        if (Array.Find([_reward.CloseButton, _offer.CloseButton], button => button.IsRunning) is not { } close) return false;
        game.Hands.Click(close.Widget);
        game.Wait(0.4);
        return true;
    }
}
