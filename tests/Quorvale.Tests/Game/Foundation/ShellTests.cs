/*
 * Drives a whole café through clicks, key presses and stepped time, then checks what the player
 * would see or hear: startup, toasts, settings, menus, advertisements, music and the purchase
 * animation. Nearly every test launches its own TestCafe and disposes of it at the end. The
 * managers are reached through static Instance properties, which are read only after launch. The
 * pool test needs no café and runs on a bare Stage instead. Restarting a café is how the tests
 * tell saved state from state that lived only in memory.
 */
namespace Quorvale.Tests;

public class ShellTests
{
    /// <summary>
    /// Waits 0.4 s after each click, so that a panel has opened or closed before the next button is
    /// looked for. Tests that need the moment in between click through Hands directly.
    /// </summary>
    private static void Open(TestCafe cafe, params string[] buttons)
    {
        foreach (var button in buttons)
        {
            cafe.Hands.Click(button);
            cafe.Wait(0.4);
        }
    }

    [Fact]
    public void A_new_game_shows_its_overlay_for_a_second_and_a_half_and_then_the_starting_amounts()
    {
        using var cafe = TestCafe.Launch();
        var completed = new List<string>();
        LoadingManager.Instance!.OnLoadComplete.Add(completed.Add);

        cafe.Wait(1.45);
        Assert.Empty(completed);
        // The list pattern matches exactly one entry, so a second completion for the same startup
        // would fail too.
        cafe.Await(() => completed is ["startup"], seconds: 1);

        var hud = EconomyUIController.Instance!;
        Assert.Equal(("30", "10", 0), (hud.MoneyText!.Text, hud.GemText!.Text, cafe.Data.TotalMoneyEarned));
    }

    /// <summary>
    /// The toast lasts about two seconds: a second press after 1.9 s quits, one after 2.1 s does
    /// not. The rows with a clock scale of 0 freeze game time, so the toast must run on a clock
    /// that ignores the scale, or the 4 s row would still quit.
    /// </summary>
    [Theory]
    [InlineData(1, 1.9, true)]
    [InlineData(1, 2.1, false)]
    [InlineData(0, 1.9, true)]
    [InlineData(0, 4, false)]
    public void A_second_Escape_quits_only_while_the_first_ones_toast_stands_even_if_the_cafe_stands_still(
        float clockScale, double pause, bool quits)
    {
        using var cafe = TestCafe.Start();
        cafe.Wait(10.5);
        var played = cafe.Data.TotalPlayTimeSeconds;
        // The live play time must be ahead of the stored one here. Otherwise the equality after
        // the restart would not show that quitting saves.
        Assert.NotEqual(played, cafe.Stored().TotalPlayTimeSeconds);

        cafe.App.Time.Scale = clockScale;
        cafe.Hands.Press(Key.Escape);
        Assert.Equal("برای خروج دوباره Back را بزنید", Toast.Instance!.Message.Text);

        cafe.Wait(pause);
        cafe.Hands.Press(Key.Escape);

        Assert.Equal(quits, cafe.App.IsQuitRequested);
        if (quits)
        {
            cafe.Restart();
            Assert.Equal(played, cafe.Data.TotalPlayTimeSeconds);
        }
        else
        {
            // A press that comes too late counts as a first press again and brings the toast back.
            Assert.True(Toast.Instance.Bubble.IsActive);
        }
    }

    [Fact]
    public void Switches_and_the_profile_picture_take_effect_at_once_and_survive_a_restart()
    {
        using var cafe = TestCafe.Start();
        // Three clicks on the vibration switch leave it off, yet just one pulse of 45 may be
        // recorded for all of them.
        Open(cafe, "Settings", "موسیقی", "لرزش", "لرزش", "لرزش", "nazli", "turquoise");
        Assert.Equal([45], cafe.Machine.Vibrations);

        // The first pass checks the running game, the second the same values after a restart. Page
        // and mixer are looked up inside the loop, so the second pass reads what the restart
        // produced.
        foreach (var restarts in (bool[])[false, true])
        {
            if (restarts) cafe.Restart();
            var (page, mixer) = (SettingsManager.Instance!, cafe.App.Audio);
            Assert.Equal((-80, 0), (mixer.Group(AudioManager.MusicVolume).Decibels, mixer.Group(AudioManager.SFXVolume).Decibels));
            Assert.Equal((false, true, false), (page.MusicToggle!.IsOn, page.SoundToggle!.IsOn, HapticManager.Enabled));
            Assert.Same(ProfileManager.Instance!.Find(ProfileItemKind.Avatar, "nazli")!.Icon, page.PlayerAvatarImage!.Sprite);
            Assert.True(page.PlayerAvatarFrameImage!.Node.IsActive);
        }
    }

    [Fact]
    public void The_contact_page_opens_only_web_links_and_leads_back_to_the_settings()
    {
        var settings = TestCafe.TestSettings with { Links = new("https://example.org/a b", "file:///etc/passwd", "example.org; reboot", "") };
        using var cafe = TestCafe.On(TestCafe.MachineWith(TestCafe.Save()), settings);

        Open(cafe, "Settings", "تماس با ما", "وب‌سایت", "پشتیبانی", "کانال خبرها", "Close");

        // Three link buttons are clicked but a single link may reach the machine, with its space
        // escaped as %20. The file address and the text without a scheme must open nothing.
        Assert.Equal("https://example.org/a%20b", Assert.Single(cafe.Machine.OpenedLinks).AbsoluteUri);
        Assert.Equal((true, false), (SettingsManager.Instance!.SettingsPanel!.IsActive, SettingsManager.Instance.ContactUsPanel!.IsActive));
    }

    [Fact]
    public void The_side_menu_stays_while_it_closes_and_can_be_caught_on_the_way()
    {
        using var cafe = TestCafe.Start();
        var panel = cafe.The<SideMenuController>().VerticalMenuPanel;
        Open(cafe, "Menu");

        // Clicked without the usual wait, so the panel is caught while still closing and must be
        // active. The next click then turns it round, and only the last one is given time to
        // finish.
        cafe.Hands.Click("Menu");
        Assert.True(panel.IsActive);
        Open(cafe, "Menu");
        Assert.True(panel.IsActive);

        Open(cafe, "Menu");
        Assert.False(panel.IsActive);
    }

    /// <summary>
    /// The border lies between 4.5 and 5.1 s of watching. Closing, claiming and Escape must agree
    /// on it, and exactly one callback may fire.
    /// </summary>
    [Theory]
    [InlineData(4.5, "CloseAd", "error")]
    [InlineData(5.1, "CloseAd", "reward")]
    [InlineData(5.1, "دریافت جایزه", "reward")]
    [InlineData(4.5, "Escape", "error")]
    [InlineData(5.1, "Escape", "reward")]
    public void An_advertisement_rewards_only_those_who_sit_it_out_and_is_ready_again_afterwards(double watched, string button, string outcome)
    {
        using var cafe = TestCafe.Start();
        var outcomes = new List<string>();
        AdManager.Instance!.ShowRewardedAd(AdManager.AtmID, () => outcomes.Add("reward"), () => outcomes.Add("error"));

        cafe.Wait(watched);
        if (button == "Escape") cafe.Hands.Press(Key.Escape);
        else cafe.Hands.Click(button);

        Assert.Equal([outcome], outcomes);
        Assert.Equal((true, 1), (AdManager.Instance.IsRewardedAdAvailable(AdManager.AtmID), cafe.App.Time.Scale));
    }

    [Fact]
    public void Ad_removal_hides_the_banner_at_once_and_grants_any_reward_on_the_spot()
    {
        using var cafe = TestCafe.Start();
        var outcomes = new List<string>();
        // The placement is unknown, so this request ends in an error even though the banner is up.
        // After ad removal the same request must give the reward.
        Request();
        Assert.NotNull(cafe.FindWidget("Banner"));

        cafe.Data.NoAds = true;
        cafe.Step();
        Request();

        Assert.Null(cafe.FindWidget("Banner"));
        Assert.Equal(["error", "reward"], outcomes);

        void Request() => AdManager.Instance!.ShowRewardedAd("no such placement", () => outcomes.Add("reward"), () => outcomes.Add("error"));
    }

    [Fact]
    public void Temporary_music_gives_the_cafes_own_back_and_only_one_plays_at_a_time()
    {
        using var cafe = TestCafe.Start();
        var (audio, source) = (AudioManager.Instance!, AudioManager.Instance!.MusicSource!);
        source.TimeSamples = 48000;
        source.Play();
        var volume = source.Volume;

        // The requested 1.7 is expected back as 1, the top of the volume range.
        var handle = audio.PlayTemporaryMusic(Sounds.MachineHum, volume: 1.7f);
        // A second temporary piece is refused while the first plays. Restoring its handle must not
        // end the first one.
        audio.RestoreTemporaryMusic(audio.PlayTemporaryMusic(Music.Cafe, volume: 1));
        Assert.Equal((Sounds.MachineHum, 1), (source.Clip, source.Volume));

        audio.RestoreTemporaryMusic(handle);
        // Clip, volume and position all return, so the café's music goes on from sample 48000
        // instead of starting over.
        Assert.Equal((Music.Cafe, volume, 48000, true), (source.Clip, source.Volume, source.TimeSamples, source.IsPlaying));
    }

    [Fact]
    public void The_pool_warms_up_a_few_at_a_time_and_hands_instances_back_in_order()
    {
        var (one, other) = (Products.Tea.Prefab!, Products.Cake.Prefab!);
        var pool = new ObjectPoolManager { Pools = [new(one, 5), new(one, 9), new(other, 7)] };
        using var stage = new Stage(scene => scene.Add("Pool").Attach(pool));

        // The second entry for the same prefab adds nothing, so 5 + 7 = 12 instances are due, not
        // 21. At five a frame the totals run 5, 10, 12, and only the last frame reports the pool
        // as warm.
        foreach (var made in (int[])[5, 10, 12])
        {
            stage.Step();
            Assert.Equal((made, made == 12), (pool.Node.Children.Count, pool.IsWarmedUp));
        }

        // Six are taken where five were warmed up, so the pool has to grow by one. Returned
        // instances come out again first in, first out.
        var taken = Enumerable.Range(0, 6).Select(_ => ObjectPoolManager.Spawn(one, Vector3.One)!).ToList();
        taken.ForEach(pool.ReturnToPool);
        Assert.Equal(taken, taken.Select(_ => ObjectPoolManager.Spawn(one, default)!).ToList());

        var stranger = stage.Root.Add("Stranger");
        // A node the pool did not hand out is destroyed, not kept for reuse.
        pool.ReturnToPool(stranger);
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void A_purchase_pops_into_place_once_and_is_simply_there_after_a_restart()
    {
        using var cafe = TestCafe.Start(money: 30);
        // Searched for afresh on each call, because the frame hook goes on running after the
        // restart, when an earlier node would be stale.
        Node Model() => cafe.MachineFor(Products.Tea).Node.GetInChildren<AppearAnimator>(includeInactive: true)!.Node;
        var largest = 0f;
        cafe.AfterFrame = () => largest = Math.Max(largest, Model().LocalScale.X);

        cafe.StandIn("tea").Wait(4);
        // The model overshoots to about 1.2 before settling at 1. The tolerance allows for a peak
        // that falls between two frames.
        Assert.Equal(1.2f, largest, tolerance: 0.02f);
        Assert.Equal((Vector3.One, Vector3.Zero), (Model().LocalScale, Model().LocalPosition));

        // Cleared so that only frames after the restart count. A peak of exactly 1 means the
        // animation did not play again.
        largest = 0;
        cafe.Restart();
        Assert.Equal(1, largest);
    }
}
