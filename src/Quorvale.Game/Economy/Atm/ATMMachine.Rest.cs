/*
 * One number, the end of the rest in Unix seconds, drives all of this, and zero means no rest.
 * StartRest sets it, Rest clears it once that time has come, and Restore and Capture carry it from
 * and to the save record with this machine's ID.
 */
namespace Quorvale.Core;

// The rest after a payout. Its end is saved in trusted time, so closing the game neither shortens nor loses it.
public sealed partial class ATMMachine
{
    private long _cooldownEndUnixSeconds;
    private bool _hasInteractedOnce;
    /// <summary>
    /// Until Restore has run with a known clock, Capture writes nothing, so the fields' initial
    /// values cannot overwrite a saved rest.
    /// </summary>
    private bool _hasLoaded;

    public float CooldownDuration { get; init; } = 120;
    public Image? CooldownFillImage { get; init; }

    public bool IsCoolingDown => _cooldownEndUnixSeconds > 0;
    public long RestLeft => IsCoolingDown ? Math.Max(0, _cooldownEndUnixSeconds - TimeManager.Instance.NowUnixSeconds) : 0;

    public void CaptureSnapshot()
    {
        if (SaveManager.Loaded is { } data) Capture(data);
    }

    /// <summary>Does nothing until the clock is known, and runs again whenever that is corrected.</summary>
    protected override void Restore(GameData data)
    {
        if (TimeManager.Instance.Source == TimeSource.Unknown) return;
        var record = data.ATMMachines.FindRecord(IsOwn);
        _hasLoaded = true;
        IsUnlocked |= data.UnlockedZoneIDs.Contains(AtmSaveID);
        _cooldownEndUnixSeconds = record?.CooldownEndUnixSeconds ?? 0;
        // A rest only follows a payout, so a saved rest counts as a touch even when the record's
        // flag is not set.
        _hasInteractedOnce = record is { HasInteractedOnce: true } || IsCoolingDown;
        Rest();
    }

    protected override void Capture(GameData data)
    {
        if (!_hasLoaded || AtmSaveID == "") return;
        var record = data.ATMMachines.FindOrAddRecord(IsOwn);
        (record.AtmId, record.CooldownEndUnixSeconds, record.HasInteractedOnce) = (AtmSaveID, _cooldownEndUnixSeconds, _hasInteractedOnce);
    }

    private bool IsOwn(ATMMachineSaveState record) => record.AtmId == AtmSaveID;

    private void StartRest()
    {
        // Rounded up to whole seconds, so 1.2 becomes 2 and a fraction never shortens the rest.
        _cooldownEndUnixSeconds = TimeManager.Instance.NowUnixSeconds + (long)MathF.Ceiling(CooldownDuration);
        ShowRest();
        Commit();
    }

    private void Rest()
    {
        // IsCoolingDown looks only at the stored end, so the machine becomes ready when this
        // zeroes it, not when the time passes.
        if (RestLeft == 0) _cooldownEndUnixSeconds = 0;
        ShowRest();
        RefreshAttraction();
    }

    private void ShowRest()
    {
        CooldownFillImage?.Node.IsActive = IsCoolingDown;
        CooldownFillImage?.FillAmount = CooldownDuration > 0 ? Maths.Clamp01(RestLeft / CooldownDuration) : 0;
    }

    private void Commit()
    {
        RefreshAttraction();
        CaptureSnapshot();
        SaveManager.RequestSave();
    }
}
