namespace Quorvale.Core;

/// <summary>Every few minutes, once there are two tables, puts up a VIP who waits to be let in. Only one is in play at a time.</summary>
public sealed class VIPCustomerSpawner : Component
{
    private bool _isVipWaiting;

    public required CustomerData VipCustomerData { get; init; }

    /// <summary>The waiting figure, with a <see cref="VIPInteractable"/> and a trigger.</summary>
    public required Template VipDummyPrefab { get; init; }

    public required Node VipWaitPoint { get; init; }
    public int VipGemCost { get; init; } = 50;
    public float MinSpawnDelay { get; init; } = 120;
    public float MaxSpawnDelay { get; init; } = 300;
    public DineInCustomerSpawner? DineInSpawner { get; init; }

    public void OnVIPRejected(Node? dummyObject)
    {
        dummyObject?.Destroy();
        _isVipWaiting = false;
        Log.Info("[VIP Spawner] VIP was turned away. Next spawn cycle unlocked.");
    }

    /// <summary>The figure gives way to a real guest.</summary>
    public void OnVIPAdWatched(CustomerData vipData, Node? dummyObject)
    {
        var hasSpawned = DineInSpawner?.SpawnVIPCustomer(vipData, dummyObject.OrNull()?.Position) == true;
        dummyObject?.Destroy();
        if (hasSpawned) return;
        _isVipWaiting = false;
        Log.Warning("[VIP Spawner] VIP customer failed to spawn — next cycle unlocked immediately.");
    }

    public void OnVIPGemsPaid(CustomerData vipData, Node? dummyObject) => OnVIPAdWatched(vipData, dummyObject);

    protected override void OnEnabled() => ListenWhileEnabled(DineInCustomer.OnVIPCustomerLeft, _ =>
    {
        _isVipWaiting = false;
        Log.Info("[VIP Spawner] VIP customer left the table. Next spawn cycle unlocked.");
    });

    protected override void OnStarted() => StartRoutine(Cycle());

    private IEnumerable<Wait> Cycle()
    {
        yield return Wait.Until(static () => TableManager.Instance is { ActiveTableCount: > 1 });
        Log.Info("[VIP Spawner] 2 Tables unlocked! Starting VIP spawn cycle...");
        while (true)
        {
            yield return Wait.Seconds(App.Random.Range(MinSpawnDelay, MaxSpawnDelay));
            if (!App.IsPaused && !_isVipWaiting) PutUpFigure();
        }
    }

    private void PutUpFigure()
    {
        _isVipWaiting = true;
        VipDummyPrefab.Instantiate(VipWaitPoint).Get<VIPInteractable>()?.Initialize(this, VipCustomerData, VipGemCost);
    }
}
