namespace Quorvale.Core;

/// <summary>Hires one worker. It takes money from the first moment, and forgets a part payment when the scene ends.</summary>
public sealed class WorkerUnlockZone() : PricedZone(totalCost: 500, payAmountPerTick: 5)
{
    private const float VanishSeconds = 0.3f;

    private bool _isOffered;

    public required string WorkerZoneID { get; init; }

    /// <summary>The worker's upgrade table.</summary>
    public string CharacterID { get; init; } = "Garson";

    /// <summary>A worker who waits in the scene, switched off. Without one, the worker is made from the template.</summary>
    public Node? WorkerInScene { get; init; }

    public Template? WorkerTemplate { get; init; }
    public Node? SpawnPoint { get; init; }

    /// <summary>Raised by the payment, and not when a hire is restored from the save.</summary>
    public Signal OnWorkerUnlocked { get; } = new();

    public override string SaveId => WorkerZoneID;

    public void UnlockWorker()
    {
        IsUnlocked = true;
        SaveManager.Loaded?.UnlockedZoneIDs.AddOnce(WorkerZoneID);
        SaveManager.RequestSave();
        AudioManager.Instance?.PlaySound(SoundType.WorkerZoneUnlock);
        BringWorker();
        OnWorkerUnlocked.Raise();
        Feedback.Vanish(VanishSeconds);
        After(VanishSeconds, () => Node.IsActive = false);
    }

    public void LoadAsUnlocked()
    {
        IsUnlocked = true;
        Node.IsActive = false;
        BringWorker();
    }

    protected override void OnStarted() => StartRoutine(Begin());

    protected override void OnPaidOff() => UnlockWorker();

    protected override IEnumerable<Wait> Pay(Node player)
    {
        while (!_isOffered) yield return Wait.NextFrame;
        while (TryTake(PayAmountPerTick) && RemainingCost > 0) yield return Wait.Seconds(PayDelay);
        if (RemainingCost > 0) ShowGemPurchasePopup();
        else UnlockWorker();
    }

    private IEnumerable<Wait> Begin()
    {
        while (SaveManager.Loaded is null || UpgradeManager.Instance is not { IsInitialized: true }) yield return Wait.NextFrame;
        if (SaveManager.Loaded.UnlockedZoneIDs.Contains(WorkerZoneID))
        {
            LoadAsUnlocked();
            yield break;
        }

        (RemainingCost, _isOffered) = (TotalCost, true);
        UpdateUI();
    }

    private void BringWorker()
    {
        UiCanvas?.IsActive = false;
        WorkerInScene?.IsActive = true;
        if (WorkerInScene is null && SpawnPoint is not null && WorkerTemplate?.Build() is { } worker)
        {
            (worker.Position, worker.Rotation) = (SpawnPoint.Position, SpawnPoint.Rotation);
            App.Scenes.Root.Add(worker);
        }

        UpgradeManager.Instance?.UnlockCharacter(CharacterID);
    }
}
