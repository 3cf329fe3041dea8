namespace Quorvale.Core;

public sealed partial class UnlockZone
{
    /// <summary>The time to step off a zone that appeared underfoot while the camera held the player still.</summary>
    private const float GraceAfterShowcase = 1;

    private const float BillInterval = 0.2f;
    private const float SoundInterval = 0.15f;

    private readonly PlayerContacts _players = new();
    private Routine? _payRoutine;

    public float InitialPayDelay { get; init; } = 0.4f;
    public float PayDelay { get; init; } = 0.05f;
    public int PayAmountPerTick { get; init; } = 1;

    /// <summary>However high the price, it is paid in about this many ticks.</summary>
    public int TargetPaymentTicks { get; init; } = 80;

    public Label? PriceText { get; init; }
    public string CurrencySymbol { get; init; } = "";
    public Image? FillImage { get; init; }

    /// <summary>Offers to pay the rest in gems, when the money has run out.</summary>
    public Node? GemPurchasePanel { get; init; }

    public Label? GemCostText { get; init; }
    public Button? GemPurchaseButton { get; init; }
    public int MoneyPerGem { get; init; } = 20;

    public static string FormatNumber(int num) => ShortNumber.Isolated(num);

    public int GetScaledPaymentPerTick() => Math.Max(Math.Max(1, PayAmountPerTick), (int)MathF.Ceiling((float)TotalCost / Math.Max(1, TargetPaymentTicks)));

    public void PurchaseWithGems(int gemCost)
    {
        // A wallet that is short of gems asks for the shop by itself.
        if (IsUnlocked || EconomyManager.Instance?.SpendGems(gemCost, EconomyManager.Other) != true) return;
        RemainingCost = 0;
        UpdateUI();
        StopPaying();
        Unlock();
    }

    public void SavePartialProgress()
    {
        if (ZoneID == "" || IsUnlocked || !_isOffered) return;
        SaveManager.Loaded?.SetRemainder(ZoneID, RemainingCost);
        SaveManager.RequestSave();
    }

    public void UpdateUI()
    {
        PriceText?.Text = $"{FormatNumber(RemainingCost)} {CurrencySymbol}".Trim();
        if (TotalCost > 0) FillImage?.FillAmount = (float)(TotalCost - RemainingCost) / TotalCost;
    }

    public void ShowGemPurchasePopup()
    {
        if (GemPurchasePanel is null) return;
        var gemCost = (int)Math.Ceiling((double)RemainingCost / MoneyPerGem);
        GemPurchasePanel.IsActive = true;
        GemCostText?.Text = $"{gemCost}";
        GemPurchaseButton?.OnClick.Clear();
        GemPurchaseButton?.OnClick.Add(() => PurchaseWithGems(gemCost));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsUnlocked || !_players.Enter(other)) return;
        if (_payRoutine is not { IsRunning: true }) _payRoutine = StartRoutine(Pay(other.Node));
        Feedback.Swell();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_players.Exit(other) || _players.Player is not null) return;
        StopPaying();
        if (IsUnlocked) return;
        Feedback.Settle();
        SavePartialProgress();
    }

    protected override void OnDisabled() => _players.Clear();

    private void StopPaying()
    {
        _payRoutine?.Stop();
        GemPurchasePanel?.IsActive = false;
    }

    private IEnumerable<Wait> Pay(Node player)
    {
        if (player.Get<PlayerController>() is { CanMove: false } held)
        {
            yield return Wait.Until(() => held.CanMove);
            yield return Wait.Seconds(GraceAfterShowcase);
        }

        yield return Wait.Seconds(InitialPayDelay);
        while (!_isOffered) yield return Wait.NextFrame;

        var (nextBill, nextSound) = (0.0, 0.0);
        while (EconomyManager.Instance is { } wallet)
        {
            var amount = Math.Min(GetScaledPaymentPerTick(), Math.Min(RemainingCost, wallet.CurrentMoney));
            if (amount <= 0 || !wallet.SpendMoney(amount, EconomyManager.Other))
            {
                Feedback.ShowInsufficientFundsFeedback();
                ShowGemPurchasePopup();
                yield break;
            }

            // The wallet has asked for a save. The remainder goes into the same one, or quitting here would lose the payment.
            RemainingCost -= amount;
            SavePartialProgress();
            UpdateUI();
            GemPurchasePanel?.IsActive = false;
            if (IsDue(ref nextBill, BillInterval)) Feedback.SpawnAndAnimateMoney(player.Position.Raised(1));
            if (IsDue(ref nextSound, SoundInterval)) AudioManager.Instance?.PlaySound(SoundType.PayMoney);
            if (RemainingCost <= 0)
            {
                Unlock();
                yield break;
            }

            yield return Wait.Seconds(PayDelay);
        }
    }

    private bool IsDue(ref double next, float interval)
    {
        if (Time.Now < next) return false;
        next = Time.Now + interval;
        return true;
    }
}
