/*
 * Plays the account and cloud save features end to end: registering, logging in, resetting,
 * uploading, and settling conflicts between two saves. Each test installs one or more cafés that
 * talk over HTTP to a server shared by the class, and gets its own account name so that the tests
 * don't meet. Requests are held back or lost with Befall and let through with ClearUp, which fixes
 * the order of events in a race. Results are read from the form, from the local money after a
 * restart, and from CloudCopy, the save as the server holds it. AskedToChoose prepares the
 * conflict that needs the player's decision.
 */
using System.Text;
using static Quorvale.UI.AccountPanel;

namespace Quorvale.Tests;

/// <summary>Real games against the real server.</summary>
public class AccountTests(SharedServer server) : IClassFixture<SharedServer>
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every row of a theory gets
    /// a name of its own as well.
    /// </summary>
    private readonly string _name = SharedServer.NewName();

    [Fact]
    public void Registering_backs_the_cafe_up_and_keeps_every_secret_out_of_the_preferences()
    {
        using var cafe = server.Install(money: 123);
        // The name is sent with spaces around it and must come back without them.
        var form = cafe.Submit(Mode.Register, $" {_name} ", $"{_name}@example.com");
        cafe.Hands.Click(form.RecoveryCopyButton.Widget);
        var code = cafe.Machine.Clipboard;
        Assert.Equal(form.RecoveryCodeText.Text, code);
        cafe.Restart();

        Assert.Equal((_name, 123), (cafe.Sync().Username, cafe.CloudCopy().Money));
        var written = Encoding.UTF8.GetString(cafe.Machine.Files.Contents["preferences.json"]) + string.Concat(cafe.Machine.Warnings);
        // Warnings are searched along with the preferences, since a secret could leak through
        // either. The token, recovery code and password must appear in neither.
        Assert.All(new[] { CloudSaveClient.Token, code, AccountHands.Password }, secret => Assert.DoesNotContain(secret, written));
        Assert.Equal("unknown", (string?)Assert.Single(cafe.Calls("POST /rules")).Json()["market"]);
    }

    /// <summary>
    /// The second field holds the email when registering and the recovery code when resetting.
    /// Eight characters are enough for a password, even eight spaces, so that row gets as far as
    /// the taken name, which is matched regardless of case. An empty login password is caught as
    /// missing, while a single space is sent and found wrong.
    /// </summary>
    [Fact]
    public void The_form_says_what_is_wrong()
    {
        using var cafe = server.Install();
        cafe.Register(_name);
        // The account has to exist for the taken name and wrong password rows, but the form can
        // only be used logged out.
        cafe.Sync().Logout();
        (Mode Mode, string Name, string Second, string Password, string Says)[] attempts =
        [
            (Mode.Register, " ab ", "a@b.c", "12345678", "آیدی باید ۳ تا ۲۰"),
            (Mode.Register, _name.ToUpperInvariant(), "a@b.c", "        ", "این آیدی قبلاً گرفته شده."),
            (Mode.Register, _name + "x", $"{_name}@quorvale.example", "12345678", "این ایمیل قبلاً ثبت شده."),
            (Mode.Register, _name + "x", "", "12345678", "وارد کردن ایمیل اجباری است."),
            (Mode.Register, _name + "x", "a@b", "12345678", "ایمیل معتبر نیست."),
            (Mode.Register, _name + "x", "a@b.c", "1234567", "رمز باید حداقل"),
            (Mode.Login, _name, "", "", "آیدی یا ایمیل و رمز رو وارد کن."),
            (Mode.Login, _name, "", " ", "آیدی/ایمیل یا رمز اشتباهه."),
            (Mode.Reset, _name, "", "12345678", "کد بازیابی رو وارد کن."),
            (Mode.Reset, _name, "AAAA", "12345678", "آیدی یا کد بازیابی اشتباهه."),
        ];

        Assert.All(attempts,
            attempt => Assert.StartsWith(attempt.Says, cafe.Submit(attempt.Mode, attempt.Name, attempt.Second, attempt.Password).StatusText.Text));

        // A reply that never arrives must end in the connection message, not leave the form
        // waiting.
        cafe.Machine.Http.Befall("POST /login", Passage.ReplyHeld);
        Assert.Equal("اتصال به سرور برقرار نشد. اینترنتت رو چک کن.", cafe.Submit(Mode.Login, _name).StatusText.Text);
    }

    [Fact]
    public void A_name_is_checked_on_leaving_its_field_and_a_late_answer_is_dropped()
    {
        using var cafe = server.Install();
        var form = cafe.The<AccountPanel>();
        cafe.OpenFromMenu(form.OpenButton);
        cafe.Machine.Http.Befall("GET /username-available", Passage.ReplyHeld);
        cafe.Fill(form.UsernameInput, _name);
        cafe.Hands.Press(Key.Tab);
        // Changing the name while the reply is held makes that answer outdated. Shown now, it
        // would describe a name no longer in the field.
        cafe.Fill(form.UsernameInput, _name + "x");
        cafe.Machine.Http.ClearUp();
        cafe.Settled();
        Assert.Equal("", form.StatusText.Text);

        cafe.Hands.Press(Key.Tab);
        cafe.Await(() => form.StatusText.Text == "این آیدی آزاده.");
    }

    /// <summary>
    /// The cloud save stands at 500 earned, 20 served and 100 seconds. Earnings decide first,
    /// customers served only when earnings are equal, and play time only when both are. So 499
    /// loses despite 99 customers, 21 customers win with no play time, and a full tie keeps the
    /// local save.
    /// </summary>
    [Theory]
    [InlineData(499, 99, 9999, true)]
    [InlineData(500, 19, 9999, true)]
    [InlineData(500, 21, 0, false)]
    [InlineData(500, 20, 99, true)]
    [InlineData(500, 20, 100, false)]
    public void Of_two_installs_the_one_further_along_wins_unasked(int earned, int served, int seconds, bool cloudWins)
    {
        using (var first = server.Install(
            money: 111, data => (data.TotalMoneyEarned, data.TotalCustomersServed, data.TotalPlayTimeSeconds) = (500, 20, 100))) first.Register(_name);
        using var second = server.Install(
            money: 222, data => (data.TotalMoneyEarned, data.TotalCustomersServed, data.TotalPlayTimeSeconds) = (earned, served, seconds));

        var form = second.Submit(Mode.Login, _name);
        // Taking the cloud save needs a restart before it is in play, whereas keeping the local
        // one leads straight to the logged-in page.
        Assert.Equal((cloudWins, !cloudWins), (form.RestartPanel.IsActiveInScene, form.LoggedInPanel.IsActiveInScene));

        second.Restart();
        // Whichever save won, the game and the server must end up with the same one.
        Assert.Equal(cloudWins ? (111, 111) : (222, 222), (second.Money, second.CloudCopy().Money));
        Assert.False(second.The<AccountPanel>().WindowRoot.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void When_another_device_keeps_uploading_the_player_chooses(bool takesCloud)
    {
        using var other = server.Install(money: 111);
        using var cafe = AskedToChoose(other);
        var form = cafe.The<AccountPanel>();

        // The cloud save comes first and this phone's second, so the player can tell the two apart
        // before choosing.
        Assert.Contains("پول: 111   جم: 1\n\nسیو این گوشی\nپول: 222", form.ConflictText.Text);
        Assert.True(form.CloseButton.Node.IsActive);
        cafe.Hands.Click((takesCloud ? form.UseCloudButton : form.KeepLocalButton).Widget);
        cafe.Await(() => (takesCloud ? form.RestartPanel : form.LoggedInPanel).IsActiveInScene);
        cafe.Restart();
        Assert.Equal(takesCloud ? (111, 111) : (222, 222), (cafe.Money, cafe.CloudCopy().Money));
    }

    [Fact]
    public void A_conflict_put_aside_waits_and_a_logout_from_it_leaves_both_saves_as_they_are()
    {
        using var other = server.Install(money: 111);
        using var cafe = AskedToChoose(other);
        var form = cafe.The<AccountPanel>();
        // Taken before the conflict is put aside, as the yardstick for showing that neither
        // waiting nor logging out touches either save.
        var (local, cloud, uploads) = (cafe.Machine.Files.Contents[SaveFiles.Main], other.Finish(CloudSaveClient.DownloadSaveAsync).Bytes, cafe.Calls("PUT /save").Count);

        cafe.Hands.Click(form.CloseButton.Widget);
        // Long enough for a regular upload to come due. With a conflict pending it must neither
        // send anything nor bring the window back.
        cafe.Wait(610);
        Assert.False(form.WindowRoot.IsActive);
        cafe.OpenFromMenu(form.OpenButton);
        Assert.True(form.ConflictPanel.IsActiveInScene);
        cafe.Hands.Click(form.ConflictLogoutButton.Widget);

        // Logging out also forgets the conflict and the stored version, which falls back to 0.
        Assert.Equal((true, false, 0), (form.AuthPanel.IsActiveInScene, cafe.Settled().Sync().HasPendingConflict, CloudSaveClient.StoredVersion));
        Assert.Equal(local, cafe.Machine.Files.Contents[SaveFiles.Main]);
        Assert.Equal(cloud, other.Finish(CloudSaveClient.DownloadSaveAsync).Bytes);
        Assert.Equal(uploads, cafe.Calls("PUT /save").Count);

        // Logging in again weighs the two saves afresh, as on a new install, and this one is further along.
        cafe.Submit(Mode.Login, _name);
        Assert.Equal((true, 222), (form.LoggedInPanel.IsActiveInScene, cafe.CloudCopy().Money));
    }

    [Fact]
    public void A_cloud_save_that_cannot_be_opened_can_only_be_overwritten()
    {
        using var cafe = server.Install(money: 77);
        cafe.Register(_name);
        // Uploaded with the current version, so the server accepts these 100 bytes although they
        // are no save the game can open.
        cafe.Finish(() => CloudSaveClient.UploadSaveAsync(new byte[100], CloudSaveClient.StoredVersion));
        cafe.Restart();
        var form = cafe.The<AccountPanel>();

        Assert.Contains("سیو سرور قابل خواندن نبود.", form.ConflictText.Text);
        // There is nothing usable to take from the cloud, so only keeping the local save is
        // offered.
        Assert.False(form.UseCloudButton.Node.IsActive);
        cafe.Hands.Click(form.KeepLocalButton.Widget);
        Assert.Equal(77, cafe.Settled().CloudCopy().Money);
    }

    [Fact]
    public void A_cloud_save_that_the_disk_refuses_leaves_the_choice_open_and_the_game_saving()
    {
        // Earning 5 puts the cloud save ahead, so the login tries to take it and runs into the
        // failing disk.
        using (var first = server.Install(money: 111, data => data.TotalMoneyEarned = 5)) first.Register(_name);
        using var cafe = server.Install(money: 222);
        // Only writing the temporary save file fails. The throw sits in a conditional expression
        // because a lambda without braces needs an expression that can stand as a statement.
        cafe.Settled().Machine.Files.BeforeStep = (_, file) => _ = file == SaveFiles.Temporary ? throw new IOException("Disk full") : "";
        var form = cafe.Submit(Mode.Login, _name);
        cafe.Hands.Click(form.UseCloudButton.Widget);
        // The click tries the download again and fails the same way, but the choice must stay
        // open.
        cafe.Await(() => form.ConflictText.Text == "دریافت سیو سرور انجام نشد. دوباره امتحان کن.");
        cafe.ExpectError("Disk full");

        cafe.Machine.Files.BeforeStep = null;
        // Changed after the conflict arose, so keeping the local save must upload the money as it
        // is now, 333, and not a copy made earlier.
        cafe.Data.Money = 333;
        cafe.Hands.Click(form.KeepLocalButton.Widget);

        Assert.Equal(333, cafe.Settled().CloudCopy().Money);
    }

    [Fact]
    public void A_reset_on_a_new_install_still_asks_for_the_restart_and_ends_the_old_session()
    {
        using var old = server.Install(money: 111, data => data.TotalMoneyEarned = 5);
        var code = old.Register(_name);
        using var fresh = server.Install();

        var form = fresh.Submit(Mode.Reset, _name, code, "another password");
        // The reset uses the old recovery code up and issues another, which the player must
        // acknowledge before the restart page can be used.
        Assert.NotEqual(code, form.RecoveryCodeText.Text);
        fresh.Hands.Click(form.RecoveryDoneButton.Widget);
        fresh.Hands.Click(form.QuitButton.Widget);
        Assert.True(fresh.App.IsQuitRequested);

        // The other install still holds a session from before the reset. Its next upload is turned
        // away, which brings up the login form and empties its messages.
        var expired = old.UploadNow().The<AccountPanel>();
        Assert.Equal((true, "نشست تموم شده، دوباره وارد شو."), (expired.AuthPanel.IsActiveInScene, expired.StatusText.Text));
        Assert.Empty(old.Sync().Messages);
    }

    [Fact]
    public void A_download_that_arrives_after_logging_out_replaces_nothing()
    {
        using (var first = server.Install(money: 111, data => data.TotalMoneyEarned = 5)) first.Register(_name);
        using var cafe = server.Install(money: 222);
        // Holds the save back while the login itself goes through, so the logout falls between the
        // two. The cloud save is further along and would otherwise replace the 222.
        cafe.Machine.Http.Befall("GET /save", Passage.ReplyHeld);
        // Not awaited, since the login cannot finish while the download is held.
        _ = cafe.Sync().LoginAsync(_name, AccountHands.Password);

        cafe.Settled().Sync().Logout();
        cafe.Machine.Http.ClearUp();
        cafe.Settled().Restart();

        Assert.Equal(222, cafe.Money);
    }

    [Fact]
    public void What_is_saved_during_an_upload_goes_with_the_next_and_a_clean_save_with_none()
    {
        using var cafe = server.Install(money: 50);
        cafe.Register(_name);
        cafe.Machine.Http.Befall("PUT /save", Passage.ReplyHeld);
        // Added while the upload's reply is outstanding. The upload under way carries 50, so its
        // completion must not mark the 7 as sent.
        cafe.UploadNow().The<EconomyManager>().AddMoney(7, countAsEarned: true, "test");
        cafe.Settled().Machine.Http.ClearUp();

        cafe.Wait(610);

        // Three uploads are due: one from registering, the held one, and one during the wait that
        // brings 57. A fourth would mean that an unchanged save was sent.
        Assert.Equal((57, 3), (cafe.CloudCopy().Money, cafe.Calls("PUT /save").Count));
    }

    [Fact]
    public void Pausing_uploads_at_once()
    {
        using var cafe = server.Install(money: 50);
        cafe.Register(_name);
        // Set directly on the data with no save asked for, so pausing has to pick the change up
        // and upload it by itself.
        cafe.Data.Money = 60;

        cafe.App.SetPaused(true);

        Assert.Equal(60, cafe.Settled().CloudCopy().Money);
    }

    [Fact]
    public void A_server_that_stops_in_the_middle_of_an_upload_costs_nothing()
    {
        // This test stops its server, which would break the others if it were the shared one.
        using var own = new ScratchServer();
        using var cafe = OnlineCafe.On(TestCafe.MachineWith(TestCafe.Save(money: 50)), own.Address);
        cafe.Register(_name);
        // With the reply lost, the game cannot tell whether the server took the upload, so its
        // stored version may be behind.
        cafe.Machine.Http.Befall("PUT /save", Passage.ReplyLost);
        cafe.UploadNow();
        own.Stop();
        cafe.Machine.Http.ClearUp();
        cafe.The<EconomyManager>().AddMoney(7, countAsEarned: true, "test");
        cafe.Settled().UploadNow();

        own.Resume();
        cafe.UploadNow();

        Assert.Equal(57, cafe.CloudCopy().Money);
        // The game's own earlier upload must not be mistaken for another device's and lead to a
        // conflict.
        Assert.False(cafe.The<AccountPanel>().WindowRoot.IsActive);
    }

    [Fact]
    public void During_a_visit_everything_is_done_with_the_players_own_data_or_not_at_all()
    {
        using (var other = server.Install(money: 111, data => data.TotalMoneyEarned = 900)) other.Register(_name);
        using var cafe = server.Install(money: 222, data => data.TotalMoneyEarned = 1000);
        // The player's own 1000 earned beats the cloud's 900, but the visited café's 5 would lose.
        // Comparing the wrong data would therefore show up as 111 in the cloud.
        var (own, visited) = (cafe.Data, new GameData { TotalMoneyEarned = 5 });
        cafe.UploadNow().The<SaveManager>().SaveGame();
        cafe.Settled().The<SaveManager>().EnterVisitMode(visited);

        cafe.Finish(() => cafe.Sync().LoginAsync(_name, AccountHands.Password));
        cafe.Wait(10);
        cafe.PauseAndResume();

        // A message cannot be claimed during a visit, where its gift could land in the wrong café.
        Assert.False(cafe.Sync().ClaimMessage(cafe.Sync().Messages[0].Id));
        // The ten seconds played are credited to the player's own data and none to the visited
        // café.
        Assert.Equal((222, 10, 0), (cafe.CloudCopy().Money, own.TotalPlayTimeSeconds, visited.TotalPlayTimeSeconds));
        Assert.Equal((1000, 1000), ((int)cafe.Calls("PUT /stats")[^1].Json()["totalEarned"]!, (int)cafe.Calls("POST /analytics")[^1].Json()["earned"]!));
    }

    /// <summary>A game that logs in while another device uploads, so that settling the conflict by itself meets yet another one.</summary>
    private TestCafe AskedToChoose(TestCafe other)
    {
        other.Register(_name);
        // One earned is enough to be further along, so the game would keep its own save unasked if
        // nothing else happened.
        var cafe = server.Install(money: 222, data => data.TotalMoneyEarned = 1);
        cafe.Machine.Http.Befall("GET /save", Passage.ReplyHeld);
        cafe.The<AccountPanel>().Open();
        _ = cafe.Sync().LoginAsync(_name, AccountHands.Password);
        cafe.Settled();
        // Uploads between the login and the held download's arrival, so the version the game has
        // learned is outdated by the time it settles the first conflict.
        other.UploadNow();
        cafe.Machine.Http.ClearUp();
        return cafe.Settled();
    }
}
