/*
 * Registers an account through the real window and a test server, using key presses sent by the X
 * server. Each action waits until the game shows its effect, so no key is sent before the last one
 * has arrived.
 */
namespace Quorvale.Tests;

[Collection(RealWindow.Collection)]
public class AccountWindowTests(SharedServer server) : IClassFixture<SharedServer>
{
    [Fact]
    public void An_account_is_made_with_the_real_keyboard()
    {
        using var cafe = server.Install();
        using var window = new RealWindow(cafe);
        var form = cafe.The<AccountPanel>();
        cafe.OpenFromMenu(form.OpenButton);

        window.Click(form.UsernameInput.Widget, until: () => form.UsernameInput.IsFocused);
        window.MoveMouse(new(5, 5));
        foreach (var (field, text) in new[] { (form.UsernameInput, "Sara_24"), (form.EmailInput, "sara@example.com"), (form.PasswordInput, "Was-d#1234") })
        {
            // The click has already focused the first field; Tab moves on to the other two and so
            // tests their order.
            if (!field.IsFocused) window.Do("key Tab", until: () => field.IsFocused);
            window.Do($"type {text}", until: () => field.Text == text);
        }

        window.Do("key Return", until: () => !form.SubmitButton.IsInteractable);
        cafe.Await(() => form.RecoveryPanel.IsActive);
        Assert.Equal("Sara_24", cafe.Sync().Username);
    }
}
