namespace Quorvale.Core;

/// <summary>The only way to an advertisement. A player who has bought their removal gets every reward at once.</summary>
public sealed class AdManager : SingleInstance<AdManager>
{
    private (string PlacementId, Action? OnComplete, Action? OnError) _request;

    public static string AtmID => GameSettings.Current.Advertising.AtmId;
    public static string RewardZonePlacementID => GameSettings.Current.Advertising.RewardZonePlacementId;

    public required IAdNetwork Network { get; init; }

    protected override bool SurvivesSceneLoads => true;

    /// <summary>
    /// One of the two callbacks runs, perhaps before this returns. A newer request makes the manager forget them, and so does
    /// the answer, since they hold on to whatever asked, which may be in a scene that has gone by then.
    /// </summary>
    public void ShowRewardedAd(string placeID, Action? onComplete, Action? onError)
    {
        _request = (placeID, onComplete, onError);
        if (RewardedAdGate.HasNoAds) Answer(isRewarded: true);
        else if (Network.IsLoaded(placeID)) Network.Show(placeID);
        else Answer(isRewarded: false);
    }

    public bool IsRewardedAdAvailable(string? placeID) => RewardedAdGate.HasNoAds || (!string.IsNullOrEmpty(placeID) && Network.IsLoaded(placeID));

    public void SetBannersVisible(bool visible) => Network.IsBannerVisible = visible;

    protected override void OnClaimed()
    {
        GameLogger.Log("[AdManager] Initializing Ads...");
        Listen(Network.OnError, static error => GameLogger.Log($"placement: {error.PlacementId} error: {error.Reason}"));
        Listen(Network.OnRewardedClosed, HandleClosed);
        Listen(Network.OnBannerLoaded, () => SetBannersVisible(!RewardedAdGate.HasNoAds));
        Network.Configure(GameSettings.Current.Advertising.AppId);
        Network.PrepareRewarded(AtmID);
        Network.PrepareRewarded(RewardZonePlacementID);
        Network.LoadBanner(GameSettings.Current.Advertising.BannerPlacement);
    }

    /// <summary>Removal can come from the shop, a prize or a save that loads late, so the banner watches for it.</summary>
    protected override void OnLateFrame()
    {
        if (Network.IsBannerVisible && RewardedAdGate.HasNoAds) SetBannersVisible(false);
    }

    private void HandleClosed((string PlacementId, bool IsRewarded) closed)
    {
        Network.PrepareRewarded(closed.PlacementId);
        var isRewarded = closed.PlacementId == _request.PlacementId && closed.IsRewarded;
        if (isRewarded) GameLogger.Log("IsRewarded Completed");
        Answer(isRewarded);
    }

    private void Answer(bool isRewarded)
    {
        var request = _request;
        _request = default;
        (isRewarded ? request.OnComplete : request.OnError)?.Invoke();
    }
}

public static class RewardedAdGate
{
    public const string NoAdsKey = "NoAds";

    public static bool HasNoAds => SaveManager.Own?.NoAds ?? App.Current.Preferences.GetInt(NoAdsKey) == 1;

    public static void Run(Action? onRewardGranted, Action? showExistingRewardedAd)
    {
        if (onRewardGranted is not null && !TryGrantWithoutAd(onRewardGranted)) showExistingRewardedAd?.Invoke();
    }

    public static bool TryGrantWithoutAd(Action? onRewardGranted)
    {
        if (!HasNoAds) return false;
        onRewardGranted?.Invoke();
        return true;
    }
}
