namespace Quorvale.UI;

/// <summary>Decides in which runs of the app the special offer opens by itself.</summary>
public sealed class SpecialOfferController : SingleInstance<SpecialOfferController>
{
    private static readonly AppLocal<bool> SessionCountedThisRuntime = new(() => false);

    private bool _shownThisSession;

    public required SpecialOfferPopupUI Popup { get; init; }

    /// <summary>In the order of their tabs.</summary>
    public required IReadOnlyList<ShopItemData> OfferPacks { get; init; }

    /// <summary>Buying this one ends the offer for good.</summary>
    public ShopItemData? PremiumPack { get; init; }

    /// <summary>Opens the offer in any run, and is there for as long as the offer is.</summary>
    public Button? OpenButton { get; init; }

    /// <summary>At 0 or less, the offer opens in the first run only.</summary>
    public int RepeatEverySessions { get; init; } = 3;

    public float ShowDelaySeconds { get; init; } = 1.5f;

    private bool IsOver => IsPremiumPackPurchased() || OfferPacks.All(SpecialOfferPopupUI.IsSold);

    public bool IsPremiumPackPurchased() => PremiumPack is not null && SpecialOfferPopupUI.IsSold(PremiumPack);

    /// <summary>Only a run in which the offer could open is counted. During a visit the save is somebody else's.</summary>
    public void TryShowOffer()
    {
        if (_shownThisSession || ShopManager.Instance is { IsShopOpen: true } || IsOver) return;
        if (SaveManager.Instance is not { Data: { } data, IsVisitMode: false }) return;
        if (!SessionCountedThisRuntime.Value)
        {
            (data.AppOpenCount, SessionCountedThisRuntime.Value) = (data.AppOpenCount + 1, true);
            SaveManager.RequestSave();
        }

        if (data.AppOpenCount <= 1 || (RepeatEverySessions > 0 && (data.AppOpenCount - 1) % RepeatEverySessions == 0)) ShowOffer();
    }

    protected override void OnStarted()
    {
        Listen(OpenButton?.OnClick, ShowOffer);
        Listen(ShopManager.Instance?.OnOneTimeItemPurchased, _ => RefreshOpenButton());
        this.WhenSaveLoaded(_ =>
        {
            RefreshOpenButton();
            StartRoutine(OfferWhenClear());
        });
    }

    /// <summary>Over another window the offer would stand between the player and that one, so it waits for the screen to clear.</summary>
    private IEnumerable<Wait> OfferWhenClear()
    {
        yield return Wait.Seconds(ShowDelaySeconds);
        yield return Wait.Until(() => !App.Ui.ShowsModal);
        TryShowOffer();
    }

    private void ShowOffer()
    {
        _shownThisSession = true;
        Popup.Show(OfferPacks, PremiumPack);
    }

    private void RefreshOpenButton() => OpenButton?.Node.IsActive = !IsOver;
}
