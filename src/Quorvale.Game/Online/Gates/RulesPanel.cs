/*
 * Holds the rules window back until Ask finds a save to check, then shows it only if that save
 * accepted an older version. Accept records the version and time in the save and settles the
 * panel. IsPending stays true from the start until one of the two settles it, so others can wait
 * on it even before the window shows.
 */
namespace Quorvale.UI;

/// <summary>Has the player accept the community rules, once for each version of them.</summary>
public sealed class RulesPanel : SingleInstance<RulesPanel>
{
    private bool _isSettled;

    public static bool IsPending => Instance is { _isSettled: false };

    public required Node WindowRoot { get; init; }
    public required Toggle AcceptToggle { get; init; }
    public required Button EnterButton { get; init; }
    public int RulesVersion { get; init; } = 1;

    public void Accept()
    {
        // Also guards calls that do not come through the button, which is only enabled while the
        // toggle is on.
        if (!AcceptToggle.IsOn) return;
        if (SaveManager.Own is { } data)
        {
            (data.AcceptedRulesVersion, data.AcceptedRulesAtMs) = (RulesVersion, Backend.NowMs);
            SaveManager.RequestSave();
        }

        (WindowRoot.IsActive, _isSettled) = (false, true);
    }

    protected override void OnStarted()
    {
        AcceptToggle.IsOn = EnterButton.IsInteractable = WindowRoot.IsActive = false;
        Listen(AcceptToggle.OnValueChanged, isOn => EnterButton.IsInteractable = isOn);
        Listen(EnterButton.OnClick, Accept);
        ShopTextRendering.Apply(WindowRoot);
        StartRoutine(Ask());
    }

    private IEnumerable<Wait> Ask()
    {
        // The accepted version is in the save, so it must be there before the comparison. Waiting
        // for loading and for a required update keeps this window from opening over them.
        yield return Wait.Until(static () => SaveManager.Own is not null && LoadingManager.Instance is not { IsLoading: true } && !AppUpdatePanel.IsBlocking);
        _isSettled = SaveManager.Own!.AcceptedRulesVersion >= RulesVersion;
        WindowRoot.IsActive = !_isSettled;
    }
}
