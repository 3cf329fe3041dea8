namespace Quorvale.Core;

/// <summary>Something that takes effect once, when a zone is paid off, and not when it is restored from the save.</summary>
public interface IUnlockTarget
{
    void OnZonePaid();
}

/// <summary>A patch of floor with a price. The player pays it off by standing in it, and it opens something and the next zones.</summary>
public sealed partial class UnlockZone() : PricedZone(totalCost: 100, payAmountPerTick: 1)
{
    private UpgradeableObject? _linkedUpgradeableObject;
    private Vector3 _objectToUnlockOriginalScale = Vector3.One;
    private bool _isOffered;
    private bool _unlockCompleteInvoked;

    public required string ZoneID { get; init; }

    /// <summary>A worker's upgrade table, which makes this the zone that hires that worker, at that table's price.</summary>
    public string LinkedUpgradeID { get; init; } = "";

    /// <summary>With an <see cref="UpgradeableObject"/> among them, this is a machine's level zone, at that level's price.</summary>
    public IReadOnlyList<IUnlockTarget> OnUnlockComplete { get; init; } = [];

    public Node? ObjectToUnlock { get; init; }
    public List<Node?> NextZonesToActivate { get; init; } = [];
    public ProductData? ProductToEnableOnUnlock { get; init; }
    public IReadOnlyList<Node> BarrierObjects { get; init; } = [];

    public Image? IconImage { get; init; }
    public Sprite? ItemIcon { get; init; }

    public override string SaveId => ZoneID;

    public UpgradeableObject? GetLinkedUpgradeableObject() => OnUnlockComplete.OfType<UpgradeableObject>().FirstOrDefault();

    public void UnlockAndSave()
    {
        IsUnlocked = true;
        if (ZoneID == "" || SaveManager.Loaded is not { } data) return;
        AudioManager.Instance?.PlaySound(SoundType.ZoneUnlock);
        data.UnlockedZoneIDs.AddOnce(ZoneID);
        if (_linkedUpgradeableObject is null) UpgradeManager.Instance?.UnlockCharacter(LinkedUpgradeID);
        data.ForgetRemainder(ZoneID);
        TutorialSignals.RaiseZoneUnlocked(ZoneID);
        InvokeUnlockComplete();
        SaveManager.RequestSave();
    }

    public void InvokeUnlockComplete()
    {
        if (_unlockCompleteInvoked) return;
        _unlockCompleteInvoked = true;
        foreach (var target in OnUnlockComplete) target.OnZonePaid();
    }

    /// <summary>Puts a zone that was paid in an earlier run into its final state, without ceremony.</summary>
    public void LoadAsUnlocked()
    {
        IsUnlocked = true;
        UiCanvas?.IsActive = false;
        foreach (var animator in ObjectToUnlock?.GetAllInChildren<AppearAnimator>(includeInactive: true) ?? []) animator.SuppressNextAnimation();
        Open();
        OfferSuccessors();
        Node.IsActive = false;
    }

    protected override void OnStarted() => StartRoutine(Begin());

    private IEnumerable<Wait> Begin()
    {
        _objectToUnlockOriginalScale = ObjectToUnlock?.LocalScale ?? Vector3.One;
        if (ZoneID == "") Log.Error($"[UnlockZone] ZoneID is empty on {Node.Name}! Save system will fail for this object.");

        _linkedUpgradeableObject = GetLinkedUpgradeableObject();
        var isLinked = _linkedUpgradeableObject is not null || LinkedUpgradeID != "";
        while (SaveManager.Loaded is null || (isLinked && UpgradeManager.Instance is not { IsInitialized: true })) yield return Wait.NextFrame;

        var data = SaveManager.Loaded;
        if (data.UnlockedZoneIDs.Contains(ZoneID)) LoadAsUnlocked();
        else if (_linkedUpgradeableObject?.CanUpgradeFromPhysicalZone() == false) Node.IsActive = false;
        else Offer(data);
    }

    private void Offer(GameData data)
    {
        if ((_linkedUpgradeableObject?.GetNextLevelCost() ?? UpgradeManager.Instance?.GetUnlockCost(LinkedUpgradeID)) is > 0 and var price) TotalCost = price;
        RemainingCost = Math.Min(data.RemainderOf(ZoneID) ?? TotalCost, TotalCost);
        if (RemainingCost <= 0)
        {
            Unlock();
            return;
        }

        if (ItemIcon is not null) IconImage?.Sprite = ItemIcon;
        UpdateUI();
        ObjectToUnlock?.IsActive = false;
        _isOffered = true;
    }

    private void Unlock()
    {
        UnlockAndSave();
        StartRoutine(UnlockSequence());
    }

    private IEnumerable<Wait> UnlockSequence()
    {
        (UiCanvas ?? PriceText?.Node.Parent)?.IsActive = false;
        Feedback.Vanish(0.3f);
        yield return Wait.Seconds(0.3f);

        Open();
        ObjectToUnlock?.LocalScale = Vector3.Zero;
        ObjectToUnlock?.ScaleTo(_objectToUnlockOriginalScale, 0.5f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.2f);

        if (OfferSuccessors() is { Count: > 0 } successors) CameraFollow.Instance?.ShowMultipleZones(successors);
        else if (NextZonesToActivate.Count == 0 && ObjectToUnlock is not null) CameraFollow.Instance?.ShowZone(ObjectToUnlock);
        Node.IsActive = false;
    }

    /// <summary>On a restore too the product goes on the menu: the last run may have ended between the payment and this.</summary>
    private void Open()
    {
        foreach (var barrier in BarrierObjects) barrier.IsActive = false;
        ObjectToUnlock?.IsActive = true;
        ObjectToUnlock?.GetInChildren<Table>()?.UnlockTable();
        ObjectToUnlock?.GetInChildren<ToiletStation>()?.UnlockToiletStation();
        MenuManager.Instance?.UnlockProduct(ProductToEnableOnUnlock);
    }

    private List<Node> OfferSuccessors()
    {
        var successors = NextZonesToActivate.OfType<Node>().ToList();
        foreach (var successor in successors) successor.IsActive = true;
        return successors;
    }
}
