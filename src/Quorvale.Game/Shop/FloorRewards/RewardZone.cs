/*
 * Runs a floor reward from its appearance to its removal. While the contacts report a player,
 * OnFrame advances a hold timer; when it is full, Complete hands the reward to RewardAdPopup with
 * EndFlow as the callback. Until then the zone ages, and it also ends through EndFlow when its
 * lifetime is up or there is no popup. EndFlow tells the listeners and destroys the node.
 */
namespace Quorvale.Core;

/// <summary>A reward on the floor. It is offered to a player who stays by it, and vanishes if nobody does.</summary>
public sealed class RewardZone : Component
{
    private readonly PlayerContacts _contacts = new();
    private float _age;
    private float _holdTimer;
    private bool _isCompleted;
    private Node? _fill;
    private Image? _fillImage;

    public required RewardDefinition RewardDefinition { get; init; }

    /// <summary>Shows the wait at the player's feet, in an image with a radial fill.</summary>
    public Template? FootFillPrefab { get; init; }

    public float RequiredHoldTime { get; init; } = 2;
    public float FillYOffset { get; init; } = 0.05f;
    public float Lifetime { get; init; } = 180;

    /// <summary>Raised once, just before the zone goes, whether or not its reward was taken.</summary>
    public Signal<RewardZone> OnCollected { get; } = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_isCompleted || !_contacts.Enter(other)) return;
        // Starts the wait from zero and removes any earlier fill, so that fills don't pile up
        // under the node.
        StopHolding();
        if (FootFillPrefab is null) return;
        _fill = FootFillPrefab.Instantiate(Node);
        _fillImage = _fill.GetAllInChildren<Image>(includeInactive: true).Find(image => image.Fill == Fill.Radial);
        if (_fillImage is null) Log.Warning("[RewardZone] The foot fill template has no radial filled image.");
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_contacts.Exit(other)) StopHolding();
    }

    protected override void OnFrame()
    {
        if (_isCompleted) return;
        // Age counts on while a player waits and is checked first: if both limits fall in one
        // frame, the reward expires.
        if ((_age += Time.Delta) >= Lifetime)
        {
            GameLogger.Log($"[RewardZone] Reward expired without interaction: {RewardDefinition.Name}");
            EndFlow();
        }
        else if (_contacts.Player is { } player)
        {
            _holdTimer += Time.Delta;
            _fill?.Position = player.Position.Raised(FillYOffset);
            // Half a second of a two-second hold fills a quarter.
            _fillImage?.FillAmount = Maths.Clamp01(_holdTimer / RequiredHoldTime);
            if (_holdTimer >= RequiredHoldTime) Complete();
        }
    }

    private void Complete()
    {
        // Set before Show, which may call EndFlow at once. From here the zone neither ages nor
        // takes new contacts, and its end is left to the popup's callback.
        _isCompleted = true;
        StopHolding();
        var popup = RewardAdPopup.Instance;
        Log.Info($"[RewardZone] Complete() called. RewardDefinition={RewardDefinition.Name} | RewardAdPopup.Instance={(popup is null ? "NULL" : "OK")}");
        if (popup is not null)
        {
            popup.Show(RewardDefinition, EndFlow);
            return;
        }

        Log.Warning("[RewardZone] Popup not shown — RewardAdPopup.Instance null? True | RewardDefinition null? False");
        EndFlow();
    }

    private void StopHolding()
    {
        _fill?.Destroy();
        (_fill, _fillImage, _holdTimer) = (null, null, 0);
    }

    private void EndFlow()
    {
        OnCollected.Raise(this);
        Node.Destroy();
    }
}
