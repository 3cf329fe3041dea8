namespace Quorvale.Core;

/// <summary>The game's own advertisements: a card that rewards those who sit out its countdown, and a strip for a banner.</summary>
public sealed class HouseAds : Component, IAdNetwork
{
    private readonly HashSet<string> _loaded = [];
    private string? _showing;
    private float _secondsLeft;
    private bool _isConfigured;

    public required Node Card { get; init; }
    public required Node Banner { get; init; }
    public required Label CountdownText { get; init; }
    public required Image CountdownRing { get; init; }
    public required Button CloseButton { get; init; }

    /// <summary>Appears when the countdown is over.</summary>
    public required Button CollectButton { get; init; }

    public float Seconds { get; init; } = 5;

    public Signal<(string PlacementId, string Reason)> OnError { get; } = new();
    public Signal<(string PlacementId, bool IsRewarded)> OnRewardedClosed { get; } = new();
    public Signal OnBannerLoaded { get; } = new();

    public bool IsBannerVisible
    {
        get => Banner.IsActive;
        set => Banner.IsActive = value;
    }

    public void Configure(string appId) => _isConfigured = appId != "";

    public void PrepareRewarded(string placementId)
    {
        if (_isConfigured && placementId != "") _loaded.Add(placementId);
        else OnError.Raise((placementId, "not configured"));
    }

    public bool IsLoaded(string placementId) => _showing is null && _loaded.Contains(placementId);

    public void LoadBanner(string placementId)
    {
        if (_isConfigured && placementId != "") After(0, OnBannerLoaded.Raise);
    }

    public void Show(string placementId)
    {
        if (!IsLoaded(placementId))
        {
            OnError.Raise((placementId, "not loaded"));
            return;
        }

        // The cafe waits, as it would behind an advertisement that took over the screen.
        _loaded.Remove(placementId);
        (_showing, _secondsLeft, Card.IsActive, Time.Scale) = (placementId, Seconds, true, 0);
        ShowCountdown();
    }

    protected override void OnCreated()
    {
        Listen(CloseButton.OnClick, Close);
        Listen(CollectButton.OnClick, Close);
    }

    protected override void OnFrame()
    {
        if (_showing is null) return;

        // An advertisement that holds the screen holds the back key too: it closes as its button does, and the game never hears it.
        if (App.Input.TakePress(Key.Escape))
        {
            Close();
            return;
        }

        _secondsLeft = Math.Max(0, _secondsLeft - Time.RealDelta);
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        CountdownText.Text = $"{MathF.Ceiling(_secondsLeft)}";
        CountdownRing.FillAmount = _secondsLeft / Seconds;
        CollectButton.Node.IsActive = _secondsLeft == 0;
    }

    private void Close()
    {
        if (_showing is not { } placementId) return;
        (_showing, Card.IsActive, Time.Scale) = (null, false, 1);
        OnRewardedClosed.Raise((placementId, _secondsLeft == 0));
    }
}
