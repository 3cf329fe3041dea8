namespace Quorvale.UI;

/// <summary>Refreshes all sections a frame after the shop opens or sells something for good, when the cards have had their say.</summary>
public sealed class ShopSectionsController : Component
{
    private Routine? _queuedRefresh;

    public void RefreshAll()
    {
        ShopTextRendering.Apply(Node);
        foreach (var section in Node.GetAllInChildren<ShopPackSectionUI>(includeInactive: true)) section.RefreshSection();
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(ShopManager.Instance?.OnShopOpened, QueueRefresh);
        ListenWhileEnabled(ShopManager.Instance?.OnOneTimeItemPurchased, _ => QueueRefresh());
        QueueRefresh();
    }

    protected override void OnDisabled() => StopAllRoutines();

    private void QueueRefresh()
    {
        if (_queuedRefresh is not { IsRunning: true }) _queuedRefresh = After(0, RefreshAll);
    }
}
