namespace Quorvale.Core;

/// <summary>A patch of floor that takes the money of whoever stands in it, and offers the rest for gems when that runs out.</summary>
public abstract class PricedZone(int totalCost, int payAmountPerTick) : Component
{
    private const float SoundInterval = 0.15f;

    private readonly PlayerContacts _players = new();
    private Routine? _payRoutine;
    private double _nextSound;

    /// <summary>The name under which the save lists the zone once it is paid.</summary>
    public abstract string SaveId { get; }

    public int TotalCost { get; set; } = totalCost;
    public int PayAmountPerTick { get; init; } = payAmountPerTick;
    public float PayDelay { get; init; } = 0.05f;

    public ZoneFeedback Feedback => field ??= Node.Get<ZoneFeedback>()!;
    public Node? UiCanvas { get; set; }
    public Label? PriceText { get; set; }
    public Image? FillImage { get; set; }

    /// <summary>Offers to pay the rest in gems, when the money has run out.</summary>
    public Node? GemPurchasePanel { get; set; }

    public Label? GemCostText { get; set; }
    public Button? GemPurchaseButton { get; set; }
    public int MoneyPerGem { get; init; } = 20;

    public int RemainingCost { get; protected set; }
    public bool IsUnlocked { get; protected set; }

    protected virtual string PriceLabel => FormatNumber(RemainingCost);

    public static string FormatNumber(int num) => ShortNumber.Isolated(num);

    public void PurchaseWithGems(int gemCost)
    {
        // A wallet that is short of gems asks for the shop by itself.
        if (IsUnlocked || EconomyManager.Instance?.SpendGems(gemCost, EconomyManager.Other) != true) return;
        RemainingCost = 0;
        UpdateUI();
        StopPaying();
        OnPaidOff();
    }

    public void UpdateUI()
    {
        PriceText?.Text = PriceLabel;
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

    /// <summary>Runs from the player's entry until the player leaves. Once it has ended, only a new entry starts it again.</summary>
    protected abstract IEnumerable<Wait> Pay(Node player);

    protected abstract void OnPaidOff();

    /// <summary>The player has stepped off a zone that is still to be paid.</summary>
    protected virtual void OnLeftUnpaid() { }

    /// <summary>Takes up to an amount from the wallet, and tells whether there was anything to take.</summary>
    protected bool TryTake(int most)
    {
        var amount = Math.Min(Math.Min(most, RemainingCost), EconomyManager.Instance?.CurrentMoney ?? 0);
        if (amount <= 0 || EconomyManager.Instance?.SpendMoney(amount, EconomyManager.Other) != true) return false;
        RemainingCost -= amount;
        UpdateUI();
        GemPurchasePanel?.IsActive = false;
        if (IsDue(ref _nextSound, SoundInterval)) AudioManager.Instance?.PlaySound(SoundType.PayMoney);
        return true;
    }

    protected bool IsDue(ref double next, float interval)
    {
        if (Time.Now < next) return false;
        next = Time.Now + interval;
        return true;
    }

    protected override void OnCreated() => GemPurchasePanel?.IsActive = false;

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsUnlocked || !_players.Enter(other)) return;
        Feedback.Swell();
        if (_payRoutine is not { IsRunning: true }) _payRoutine = StartRoutine(Pay(other.Node));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_players.Exit(other) || _players.Player is not null) return;
        StopPaying();
        if (IsUnlocked) return;
        Feedback.Settle();
        OnLeftUnpaid();
    }

    protected override void OnDisabled() => _players.Clear();

    private void StopPaying()
    {
        _payRoutine?.Stop();
        GemPurchasePanel?.IsActive = false;
    }
}
