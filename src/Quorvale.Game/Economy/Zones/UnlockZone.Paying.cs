namespace Quorvale.Core;

public sealed partial class UnlockZone
{
    /// <summary>The time to step off a zone that appeared underfoot while the camera held the player still.</summary>
    private const float GraceAfterShowcase = 1;

    private const float BillInterval = 0.2f;

    public float InitialPayDelay { get; init; } = 0.4f;

    /// <summary>However high the price, it is paid in about this many ticks.</summary>
    public int TargetPaymentTicks { get; init; } = 80;

    public string CurrencySymbol { get; init; } = "";

    protected override string PriceLabel => $"{base.PriceLabel} {CurrencySymbol}".Trim();

    public int GetScaledPaymentPerTick() => Math.Max(Math.Max(1, PayAmountPerTick), (int)MathF.Ceiling((float)TotalCost / Math.Max(1, TargetPaymentTicks)));

    public void SavePartialProgress()
    {
        if (ZoneID == "" || IsUnlocked || !_isOffered) return;
        SaveManager.Loaded?.SetRemainder(ZoneID, RemainingCost);
        SaveManager.RequestSave();
    }

    protected override void OnLeftUnpaid() => SavePartialProgress();

    protected override void OnPaidOff() => Unlock();

    protected override IEnumerable<Wait> Pay(Node player)
    {
        if (player.Get<PlayerController>() is { CanMove: false } held)
        {
            yield return Wait.Until(() => held.CanMove);
            yield return Wait.Seconds(GraceAfterShowcase);
        }

        yield return Wait.Seconds(InitialPayDelay);
        while (!_isOffered) yield return Wait.NextFrame;

        for (var nextBill = 0.0; TryTake(GetScaledPaymentPerTick());)
        {
            // The wallet has asked for a save. The remainder goes into the same one, or quitting here would lose the payment.
            SavePartialProgress();
            if (IsDue(ref nextBill, BillInterval)) Feedback.SpawnAndAnimateMoney(player.Position.Raised(1));
            if (RemainingCost <= 0)
            {
                Unlock();
                yield break;
            }

            yield return Wait.Seconds(PayDelay);
        }

        Feedback.ShowInsufficientFundsFeedback();
        ShowGemPurchasePopup();
    }
}
