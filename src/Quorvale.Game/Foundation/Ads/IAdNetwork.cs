namespace Quorvale.Core;

/// <summary>What the game needs of an advertising service. Its events arrive on the main thread.</summary>
public interface IAdNetwork
{
    Signal<(string PlacementId, string Reason)> OnError { get; }
    Signal<(string PlacementId, bool IsRewarded)> OnRewardedClosed { get; }
    Signal OnBannerLoaded { get; }

    bool IsBannerVisible { get; set; }

    void Configure(string appId);

    void PrepareRewarded(string placementId);

    bool IsLoaded(string placementId);

    void Show(string placementId);

    void LoadBanner(string placementId);
}
