/*
 * Keeps the station's dirt and lets a player scrub it away by standing in the trigger. SetDirty
 * begins it, OnFrame advances the work through TryClean and Scrub, and FinishCleaning resets the
 * state for player and hired worker alike. Leaving the trigger gives up the task but not
 * CleanProgress, so whoever cleans next goes on from there. The task owner, the worker flag and
 * the fill routine are shared with the workers' side, and _interactionPointBusy with the visits.
 */
namespace Quorvale.Core;

// Dirt, and the player who cleans it by standing in the station. Work that is broken off is kept.
public sealed partial class ToiletStation
{
    private PlayerController? _playerInside;
    private PlayerController? _cleaningPlayer;

    public float BreakdownChanceAfterUse { get; init; } = 0.05f;
    public float CleaningDuration { get; init; } = 2;
    public Particles? DirtyParticleEffect { get; init; }

    /// <summary>Drains as the cleaning goes on, where there is no <see cref="DirtyIconFillImage"/>.</summary>
    public Image? DirtyIconImage { get; init; }

    public Image? DirtyIconFillImage { get; init; }

    public bool IsDirty { get; private set; }
    public bool IsCleaning { get; private set; }
    public float CleanProgress { get; private set; }

    /// <summary>
    /// The first image found is remembered. With none, the search runs again at the next use, and
    /// that use does nothing.
    /// </summary>
    private Image? DirtyFill => field ??= DirtyIconFillImage ?? DirtyIconImage ?? DirtyWarningIcon?.GetInChildren<Image>(includeInactive: true);

    /// <summary>Ignored while someone is inside.</summary>
    public void SetDirty()
    {
        // A station that is already dirty is left alone, or the progress made so far would fall
        // back to 0.
        if (IsDirty || _interactionPointBusy) return;
        (IsDirty, CleanProgress) = (true, 0);
        RefreshAndSave();
    }

    /// <summary>Starts or goes on with the player's cleaning, taking the task from a worker who has only claimed it.</summary>
    public bool TryClean(PlayerController? player)
    {
        if (player is null || !IsDirty || _workerInteracting) return false;
        // OnFrame asks on every frame, so the player who is already cleaning gets true, meaning go
        // on, and another player gets false.
        if (IsCleaning) return player == _cleaningPlayer;
        (IsCleaning, _cleaningPlayer, _dirtyTaskOwner) = (true, player, player);
        player.SetCleaningAnimation(true);
        return true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PlayerOf(other) is not { } player) return;
        _playerInside = player;
        // During a visit the door is left to the visit, whose swing a new one would cut short.
        if (!_interactionPointBusy) SwingDoor(open: true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_playerInside is null || PlayerOf(other) != _playerInside) return;
        _playerInside = null;
        StopPlayerCleaning();
        if (!_interactionPointBusy) SwingDoor(open: false);
    }

    protected override void OnFrame()
    {
        if (!TryClean(_playerInside)) return;
        // The lower bound keeps a duration of 0 from dividing by zero in Scrub.
        Scrub(Math.Max(CleaningDuration, 0.01f));
        if (CleanProgress < 1) return;
        // FinishCleaning touches neither the player nor the animation, so both are ended here
        // first.
        StopPlayerCleaning();
        FinishCleaning();
    }

    private static PlayerController? PlayerOf(Collider collider) =>
        collider.Node.Tag == PlayerController.Tag ? collider.Node.GetInParents<PlayerController>() : null;

    private void Scrub(float secondsForAll)
    {
        // At 2 seconds for all, a frame of 0.02 seconds adds 0.01, so a full clean takes 100 such
        // frames.
        CleanProgress = Maths.Clamp01(CleanProgress + Time.Delta / secondsForAll);
        DirtyFill?.FillAmount = 1 - CleanProgress;
    }

    private void StopPlayerCleaning()
    {
        if (_cleaningPlayer is null) return;
        _cleaningPlayer.SetCleaningAnimation(false);
        if (_dirtyTaskOwner == _cleaningPlayer) _dirtyTaskOwner = null;
        (_cleaningPlayer, IsCleaning) = (null, false);
    }

    private void FinishCleaning()
    {
        // Stopped before the reset, or a worker's scrubbing that is still running would add
        // progress to a clean station.
        _fillRoutine?.Stop();
        (IsDirty, IsCleaning, _workerInteracting, _dirtyTaskOwner, CleanProgress) = (false, false, false, null, 0);
        RefreshAndSave();
    }

    private void ShowDirt()
    {
        DirtyWarningIcon?.IsActive = IsDirty;
        DirtyIconFillImage?.Node.IsActive = IsDirty;
        // Without an image meant for filling, the icon that stands in is set to a radial fill so
        // that it can drain.
        if (DirtyIconFillImage is null) DirtyFill?.Fill = Fill.Radial;
        DirtyFill?.FillAmount = 1 - CleanProgress;
        if (IsDirty) DirtyParticleEffect?.Play();
        else DirtyParticleEffect?.Stop();
    }
}
