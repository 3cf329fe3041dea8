/*
 * Keeps three things in step: the model and riding animation, the ride noted in the save, and the
 * speed boost held by BoostManager. ActivateMount shows the mount, grants the boost and stores the
 * ride. From then on FollowBoosts, called when the boosts change and once the save is loaded, ends
 * the ride when the boost is gone or brings a saved mount back. No time is counted here; the
 * duration is handed over with the boost.
 */
namespace Quorvale.Player;

/// <summary>Puts the avatar on a mount. The speed is a boost like any other, and the ride lasts for as long as the player has one.</summary>
public sealed class PlayerMountController : SingleInstance<PlayerMountController>
{
    private Node? _activeMountInstance;

    public Node? MountAttachPoint { get; init; }
    public IReadOnlyList<MountDefinition> AvailableMounts { get; init; } = [];

    /// <summary>When not set, the one on the same node.</summary>
    public PlayerController? PlayerController { get => field ?? Node.Get<PlayerController>(); init; }

    public Signal<MountDefinition> OnMountStarted { get; } = new();
    public Signal<MountDefinition> OnMountEnded { get; } = new();

    public MountDefinition? CurrentMount { get; private set; }
    public bool IsMounted => CurrentMount is not null;

    public void ActivateMount(MountDefinition? mount)
    {
        if (mount is null) return;
        // Comes before the boost: if granting it raises OnBuffsChanged, FollowBoosts finds the
        // player mounted already and does not restore the type of an earlier ride.
        Show(mount);
        BoostManager.Instance.ApplyReward(
            new RewardElement(ShopItemType.PlayerSpeedBoost) { Multiplier = mount.SpeedMultiplier, DurationInSeconds = mount.Duration });
        // Set before StoreRide, which requests the save.
        SaveManager.Loaded?.ActiveMountType = mount.Type;
        StoreRide(isRiding: true);
    }

    public void ActivateRandomMount()
    {
        if (AvailableMounts.Count > 0) ActivateMount(App.Random.Pick(AvailableMounts));
        else GameLogger.Log("[PlayerMountController] هیچ MountDefinition ای تنظیم نشده.");
    }

    /// <summary>Leaves the speed boost as it is.</summary>
    public void EndMount()
    {
        // With no ride there is nothing to end, so a second call raises no signal and requests no
        // save.
        if (CurrentMount is not { } ended) return;
        TakeAwayModel();
        PlayerController?.SetMountAnimationState(false, 0);
        // Cleared before the signal, so that listeners see IsMounted as false; the ended mount is
        // passed to them instead.
        CurrentMount = null;
        StoreRide(isRiding: false);
        OnMountEnded.Raise(ended);
        GameLogger.Log($"[PlayerMountController] Mount ended: {ended.DisplayName}");
    }

    protected override void OnEnabled() => ListenWhileEnabled(BoostManager.OnBuffsChanged, FollowBoosts);

    protected override void OnStarted() => this.WhenSaveLoaded(_ =>
    {
        // Pruned first, so that the saved ride is judged by the boosts that remain.
        BoostManager.Instance.PruneNow();
        FollowBoosts();
    });

    private static void StoreRide(bool isRiding)
    {
        SaveManager.Loaded?.HasActiveMount = isRiding;
        SaveManager.RequestSave();
    }

    private void FollowBoosts()
    {
        if (SaveManager.Loaded is not { } data) return;
        // Any speed boost above 1 keeps the ride going, not just the one that the mount granted.
        // No boost, or a multiplier of exactly 1, counts as none.
        if (BoostManager.GetActive(ShopItemType.PlayerSpeedBoost) is { Multiplier: > 1 })
        {
            // A boost alone mounts nobody: the save must also note a ride. EndMount clears that
            // note, so a boost that outlasts it does not bring the mount back.
            if (data.HasActiveMount && !IsMounted) Restore(data.ActiveMountType);
        }
        else if (IsMounted)
        {
            EndMount();
        }
        else if (data.HasActiveMount)
        {
            // The boost is gone before the ride was restored. Left set, the flag would bring this
            // mount back with the next speed boost from elsewhere.
            StoreRide(isRiding: false);
        }
    }

    private void Restore(MountType type)
    {
        if (AvailableMounts.FirstOrDefault(mount => mount.Type == type) is { } saved)
        {
            // Only shown: granting the boost again would go beyond what is left of the running
            // one.
            Show(saved);
            return;
        }

        GameLogger.Log($"[PlayerMountController] MountDefinition برای type '{type}' پیدا نشد؛ فلگِ سیو پاک می‌شه.");
        // Otherwise the search would fail again at every change of the boosts.
        StoreRide(isRiding: false);
    }

    /// <summary>A model that is kept after it is gone would keep its bones and whatever they hold.</summary>
    private void TakeAwayModel()
    {
        _activeMountInstance?.Destroy();
        _activeMountInstance = null;
    }

    private void Show(MountDefinition mount)
    {
        // Mounting while already mounted replaces the model and CurrentMount without raising
        // OnMountEnded for the earlier mount.
        TakeAwayModel();
        CurrentMount = mount;
        // With no attach point or no prefab the ride goes on without a model; the animation state
        // and the signal still follow.
        if (MountAttachPoint is not null && mount.MountPrefab?.Build() is { } model)
        {
            (model.LocalPosition, model.LocalRotation) = (mount.LocalPositionOffset, Maths.Euler(mount.LocalRotationOffset));
            MountAnimationHelper.EnsureAnimationPlaying(_activeMountInstance = MountAttachPoint.Add(model));
        }

        PlayerController?.SetMountAnimationState(true, (int)mount.Type);
        OnMountStarted.Raise(mount);
        GameLogger.Log($"[PlayerMountController] Mounted: {mount.DisplayName}");
    }
}
