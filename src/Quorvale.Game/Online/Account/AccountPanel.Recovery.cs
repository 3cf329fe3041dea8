/*
 * Shows a recovery code over the account panel until the player dismisses it, and lets it be
 * copied or replaced by a new one. ShowRecovery is reached from here and from a submitted form
 * whose result carries a code.
 */
namespace Quorvale.UI;

// The recovery code is shown to the player, and goes nowhere else.
public sealed partial class AccountPanel
{
    /// <summary>
    /// Kept apart from the label, whose text has been through ForeignText.Line, so that the plain
    /// code is what gets copied.
    /// </summary>
    private string _recoveryCode = "";

    /// <summary>Lies over whichever view is showing.</summary>
    public required Node RecoveryPanel { get; init; }

    public required Label RecoveryCodeText { get; init; }
    public required Button RecoveryCopyButton { get; init; }
    public required Button RecoveryDoneButton { get; init; }
    public required Button NewRecoveryButton { get; init; }

    public void ShowRecovery(string code)
    {
        (_recoveryCode, RecoveryCodeText.Text, RecoveryPanel.IsActive) = (code, ForeignText.Line(code), true);
        Open();
    }

    public void HideRecovery() => (_recoveryCode, RecoveryCodeText.Text, RecoveryPanel.IsActive) = ("", "", false);

    public void CopyRecoveryCode()
    {
        // After HideRecovery the code is empty, and copying then leaves the clipboard as it was.
        if (_recoveryCode != "") App.Host.Shell.Clipboard = _recoveryCode;
    }

    private void StartRecovery()
    {
        Listen(RecoveryCopyButton.OnClick, CopyRecoveryCode);
        Listen(RecoveryDoneButton.OnClick, HideRecovery);
        Listen(NewRecoveryButton.OnClick, () => Run(NewRecoveryAsync));
        HideRecovery();
    }

    private async Task NewRecoveryAsync()
    {
        if (await _sync.NewRecoveryCodeAsync() is { } code) ShowRecovery(code);
        else ShowStatus("ساخت کد بازیابی انجام نشد. اینترنتت رو چک کن.");
    }
}
