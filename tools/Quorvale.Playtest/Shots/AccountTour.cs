/*
 * Takes one game through its account life and photographs each stage, against a ScratchServer
 * whose shipped configuration gains one promo code. The steps build on each other: the rules are
 * accepted, a login and a reset are refused, the name is registered, and the code is redeemed in
 * the inbox. After that the game's HTTP handler is replaced, first to force a save conflict and
 * then to announce new versions.
 */
using Quorvale.Server;
using static Quorvale.UI.AccountPanel;

namespace Quorvale.Playtest;

/// <summary>The start prompts, the account window and its password reset, the inbox and the update gate, against a real server.</summary>
internal static class AccountTour
{
    public static void Accounts(HeadlessGame game, Photographer camera)
    {
        var news = new Letter("جشن شب یلدا", "این هفته انار و هندوانه مهمان کافه‌ایم.\nبه دوست‌هات هم سر بزن!", []);
        using var server = new ScratchServer(ServerConfiguration.Shipped with { PromoCodes = [.. ServerConfiguration.Shipped.PromoCodes, new("YALDA", news)] });
        game.App.MakeCurrent();
        // The game was started without this server's address, so the client is pointed at it
        // before the first account request.
        CloudSaveClient.BaseUrl = server.Address;

        game.WaitOutOverlay();
        Take("rules");
        StartPrompts.AcceptRules(game);
        game.Wait(2);
        Take("account-offer");
        // The name is registered only further down, so the login and the reset must be tried
        // before that to be refused.
        game.Submit(Mode.Login, "shirin_77");
        Take("account-login-refused");
        game.Submit(Mode.Reset, "shirin_77", "H24R-H5T2-ET44-A7XN");
        Take("account-reset-refused");
        var form = game.Submit(Mode.Register, "shirin_77", "shirin@quorvale.example");
        Take("account-recovery-code");
        game.Hands.Click(form.RecoveryDoneButton.Widget);
        Take("account");
        game.Hands.Click(form.CloseButton.Widget);
        game.Hands.Click("Menu");
        Take("inbox-badge");

        var inbox = game.The<InboxPanel>();
        game.OpenFromMenu(inbox.OpenButton);
        game.Fill(inbox.PromoInput, "YALDA");
        game.Hands.Press(Key.Enter);
        Take("inbox");
        game.Hands.Click("همه را خواندم");
        game.Hands.Click("ActionButton");
        Take("inbox-empty");
        game.Hands.Click("خوانده شده");
        Take("inbox-read");
        game.Hands.Click(inbox.CloseButton.Widget);

        // Every upload meets a newer one, as when another device is playing too, until the player is asked.
        var real = game.Machine.Http.Server;
        // A call formats as its method and path, so only PUT /save gets the 409 and other calls
        // still reach the server through real.
        game.Machine.Http.Server = call => $"{call}" == "PUT /save" ? SteppedHttp.Reply(409) : real(call);
        game.Wait(16);
        Take("account-conflict");
        game.Hands.Click(form.UseCloudButton.Widget);
        Take("account-restart");

        form.Close();
        // Each pass installs a handler that knows a single key, so the reply for min_version no
        // longer carries latest_version.
        foreach (var (key, name) in new[] { ("latest_version", "update-offered"), ("min_version", "update-required") })
        {
            game.Machine.Http.Server = call => SteppedHttp.Reply(200, $$"""{"values":[{"key":"{{key}}","value":"99"}]}""");
            // The refresh is not awaited; the half second inside Take gives its reply time to
            // arrive and show.
            _ = RemoteConfig.RefreshAsync();
            Take(name);
        }

        void Take(string name)
        {
            game.Wait(0.5);
            camera.Take(game, name);
        }
    }
}
