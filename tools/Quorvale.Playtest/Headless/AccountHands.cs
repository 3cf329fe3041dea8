using static Quorvale.UI.AccountPanel;

namespace Quorvale.Playtest;

/// <summary>Works the side menu and the account window by clicks and keys.</summary>
public static class AccountHands
{
    public const string Password = "saffron-tea";

    /// <summary>Clicks an entry of the side menu, and closes the menu again behind the window that it opens.</summary>
    public static void OpenFromMenu(this HeadlessGame game, Button entry)
    {
        var menu = game.The<SideMenuController>();
        if (!menu.IsMenuOpen) game.Hands.Click("Menu");
        game.Wait(0.3);
        game.Hands.Click(entry.Widget);
        if (menu.IsMenuOpen) menu.ToggleMenu();
        game.Wait(0.3);
    }

    /// <summary>Replaces what a field holds.</summary>
    public static void Fill(this HeadlessGame game, InputField field, string text)
    {
        game.Hands.Click(field.Widget);
        game.Hands.Press(Key.Control, Key.A);
        game.Hands.Type(text);
    }

    /// <summary>Fills in the form in one of its modes and sends it, and waits for what comes of that.</summary>
    public static AccountPanel Submit(this HeadlessGame game, Mode mode, string name, string emailOrCode = "", string password = Password)
    {
        var form = game.The<AccountPanel>();
        if (!form.WindowRoot.IsActive) game.OpenFromMenu(form.OpenButton);
        if (!form.ForgotButton.Node.IsActive) game.Hands.Click(form.SwitchModeButton.Widget);
        if (mode != Mode.Login) game.Hands.Click((mode == Mode.Reset ? form.ForgotButton : form.SwitchModeButton).Widget);

        game.Fill(form.UsernameInput, name);
        if (mode != Mode.Login) game.Fill(form.EmailInput, emailOrCode);
        game.Fill(form.PasswordInput, password);
        game.Hands.Click(form.SubmitButton.Widget);
        game.WaitUntil(() => form.SubmitButton.IsInteractable, seconds: 120);
        return form;
    }

    /// <summary>Makes an account, goes back to the cafe, and gives the recovery code.</summary>
    public static string Register(this HeadlessGame game, string name)
    {
        var form = game.Submit(Mode.Register, name, $"{name}@quorvale.example");
        if (!form.RecoveryPanel.IsActive) throw new InvalidOperationException($"Could not register {name}: {form.StatusText.Text}");
        var code = form.RecoveryCodeText.Text;
        game.Hands.Click(form.RecoveryDoneButton.Widget);
        game.Hands.Click(form.CloseButton.Widget);
        return code;
    }
}
