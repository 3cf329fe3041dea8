/*
 * Runs registration, login and password reset through one set of three input fields. SetMode
 * decides what the fields mean and how they are labelled, and SubmitAsync reads them by the same
 * mode, checks them locally and then calls the matching request. StartForm connects the controls
 * and must run before the form is used.
 */
namespace Quorvale.UI;

public sealed partial class AccountPanel
{
    private Mode _mode;

    public enum Mode
    {
        Register = 0,
        Login = 1,
        Reset = 2,
    }

    public required Node AuthPanel { get; init; }

    /// <summary>Outside registration it takes the e-mail address as well.</summary>
    public required InputField UsernameInput { get; init; }

    /// <summary>For a reset it takes the recovery code instead.</summary>
    public required InputField EmailInput { get; init; }

    public required InputField PasswordInput { get; init; }
    public required Button SubmitButton { get; init; }
    public required Label SubmitButtonLabel { get; init; }
    public required Button SwitchModeButton { get; init; }
    public required Label SwitchModeLabel { get; init; }
    public required Button ForgotButton { get; init; }

    public void SetMode(Mode mode)
    {
        _mode = mode;
        EmailInput.Node.IsActive = mode != Mode.Login;
        ForgotButton.Node.IsActive = mode == Mode.Login;
        // The field takes a recovery code in a reset and an e-mail address otherwise, so its limit
        // changes with the mode.
        EmailInput.MaxLength = mode == Mode.Reset ? 24 : 254;
        (UsernameInput.Next, EmailInput.Next, PasswordInput.Next) = (mode == Mode.Login ? PasswordInput : EmailInput, PasswordInput, UsernameInput);
        (UsernameInput.Hint, EmailInput.Hint, PasswordInput.Hint, SubmitButtonLabel.Text, SwitchModeLabel.Text) = mode switch
        {
            Mode.Register => ("آیدی", "ایمیل", "رمز عبور", "ثبت‌نام", "حساب دارم؟ وارد شو"),
            Mode.Login => ("آیدی یا ایمیل", "ایمیل", "رمز عبور", "ورود", "حساب ندارم؟ ثبت‌نام"),
            _ => ("آیدی یا ایمیل", "کد بازیابی", "رمز جدید", "تغییر رمز و ورود", "برگشت به ورود"),
        };
        // The second field changes its meaning, so an e-mail address left in it would be sent as a
        // recovery code. The user name stays, and carries over from a failed login to the reset.
        ClearSecretsAndStatus();
    }

    private void StartForm()
    {
        foreach (var submitted in new[] { SubmitButton.OnClick, UsernameInput.OnSubmit, EmailInput.OnSubmit, PasswordInput.OnSubmit })
            Listen(submitted, () => Run(SubmitAsync));
        // Any mode but Login leads to Login, so in a reset this button is the way back.
        Listen(SwitchModeButton.OnClick, () => SetMode(_mode == Mode.Login ? Mode.Register : Mode.Login));
        Listen(ForgotButton.OnClick, () => SetMode(Mode.Reset));
        Listen(UsernameInput.OnEndEdit, () => _ = CheckUsernameAsync());
        SetMode(Mode.Register);
    }

    private void ClearSecretsAndStatus() => EmailInput.Text = PasswordInput.Text = StatusText.Text = "";

    private async Task SubmitAsync()
    {
        // The password is not trimmed, since spaces at its ends are part of it.
        var (name, second, password) = (UsernameInput.Text.Trim(), EmailInput.Text.Trim(), PasswordInput.Text);
        if (AccountWording.Complaint(_mode, name, second, password) is { } complaint)
        {
            ShowStatus(complaint);
            return;
        }

        ShowStatus("در حال اتصال...");
        var result = await (_mode switch
        {
            Mode.Register => _sync.RegisterAsync(name, second, password),
            Mode.Reset => _sync.ResetPasswordAsync(name, second, password),
            _ => _sync.LoginAsync(name, password),
        });
        if (!result.Success)
        {
            // The fields keep their text after a failure, so the player can correct it and try
            // again.
            ShowStatus(AccountWording.ErrorMessage(result.Error));
            return;
        }

        ClearSecretsAndStatus();
        // An empty code means that there is none to show.
        if (result.RecoveryCode != "") ShowRecovery(result.RecoveryCode);
        if (_mode == Mode.Reset) SetMode(Mode.Login);
    }

    private async Task CheckUsernameAsync()
    {
        // The mode, the name and the login are checked again after the wait. If "sara" becomes
        // "sarah" meanwhile, the answer for "sara" is dropped. No answer shows nothing.
        if (_mode != Mode.Register || UsernameInput.Text.Trim() is not { Length: > 0 } name) return;
        if (!AccountWording.IsUsername(name)) ShowStatus(AccountWording.UsernameRule);
        else if (await _sync.IsUsernameAvailableAsync(name) is { } isFree && _mode == Mode.Register && UsernameInput.Text.Trim() == name && !_sync.IsLoggedIn)
            ShowStatus(isFree ? "این آیدی آزاده." : AccountWording.UsernameTaken);
    }
}
