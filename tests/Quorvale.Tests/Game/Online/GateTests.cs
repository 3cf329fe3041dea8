/*
 * Plays the windows that open by themselves at a start and checks which may show, in what order
 * and after what delay. A scripted backend supplies the version settings; its lambdas capture
 * local variables, so a test changes the next answer by assigning to one and then pausing and
 * resuming or restarting. Clicks go through cafe.Hands to the widgets, and the tests then read
 * which window roots are active. The last theory checks the version comparison by itself.
 */
namespace Quorvale.Tests;

/// <summary>The update gate, the rules and the offer of an account, which come in that order.</summary>
public class GateTests
{
    [Fact]
    public void A_first_start_goes_through_the_gates_in_order_and_the_second_through_none()
    {
        // The settings lambda reads this variable at each request, so changing it later lifts the
        // gate at the next refresh.
        var (machine, minimum) = (new HeadlessMachine(), "99");
        using var cafe = OnlineCafe.Scripted(_ => OnlineCafe.Settings(("min_version", minimum)), machine);
        var (update, rules, account) = (cafe.The<AppUpdatePanel>(), cafe.The<RulesPanel>(), cafe.The<AccountPanel>());
        cafe.Wait(5);
        cafe.Hands.Click(update.UpdateButton.Widget);
        // The order is update, rules, account. The update holds back the other two, and because it
        // is compulsory its "later" button is hidden.
        Assert.Equal((true, false, false), Showing());
        Assert.Equal(("cafebazaar.ir", false), (machine.OpenedLinks.Single().Host, update.LaterButton.Node.IsActive));

        minimum = "";
        cafe.PauseAndResume().Wait(5);
        // Two clicks leave the toggle as it was, unaccepted, so the enter button must not let the
        // player through. The click on Settings must not get past the window either.
        cafe.Hands.Click(rules.AcceptToggle.Widget);
        cafe.Hands.Click(rules.AcceptToggle.Widget);
        cafe.Hands.Click(rules.EnterButton.Widget);
        cafe.Hands.Click("Settings");
        Assert.Equal((false, true, false), Showing());
        Assert.False(SettingsManager.Instance!.SettingsPanel!.IsActive);

        StartPrompts.AcceptRules(cafe);
        // Brackets the delay before the account offer: nothing shows 1.8 seconds after the rules
        // are accepted, and the offer is there 0.4 seconds later.
        cafe.Wait(1.8);
        Assert.Equal((false, false, false), Showing());
        cafe.Wait(0.4);
        Assert.Equal((false, false, true), Showing());

        // Starts again from what outlives a power cut. Eight seconds is well past the delay
        // measured above, so a window that were still due would have opened.
        using var again = TestCafe.Launch(cafe.AfterPowerCut());
        again.Wait(8);
        Assert.Equal((false, false), (again.The<RulesPanel>().WindowRoot.IsActive, again.The<AccountPanel>().WindowRoot.IsActive));
        Assert.NotEqual(0, again.Data.AcceptedRulesAtMs);

        (bool, bool, bool) Showing() => (update.WindowRoot.IsActive, rules.WindowRoot.IsActive, account.WindowRoot.IsActive);
    }

    /// <summary>The rules stand in the way past the delays of both offers; the settings, opened at once, until both are due in the same frame.</summary>
    [Theory]
    [InlineData("قوانین کافه")]
    [InlineData("تنظیمات")]
    public void What_opens_by_itself_waits_for_the_screen_to_clear_and_for_each_other(string inTheWay)
    {
        using var cafe = TestCafe.Launch();
        var (rules, settings, offer, account) =
            (cafe.The<RulesPanel>(), SettingsManager.Instance!.SettingsPanel!, cafe.The<SpecialOfferPopupUI>(), cafe.The<AccountPanel>());
        // showing holds the windows now visible, opened each appearance in turn, and overlaps the
        // names of any that were visible together.
        var (showing, opened, overlaps) = (new List<Node>(), new List<string>(), new HashSet<string>());
        // Samples the windows after each frame, so an overlap of a single frame is caught as well.
        // A window is noted in opened only when it goes from hidden to visible, so a second
        // opening would appear as a second entry.
        cafe.AfterFrame = () =>
        {
            foreach (var window in new[] { rules.WindowRoot, settings, offer.Root, account.WindowRoot })
            {
                if (!window.IsActiveInScene) showing.Remove(window);
                else if (!showing.Contains(window))
                {
                    showing.Add(window);
                    opened.Add(window.Name);
                }
            }

            if (showing.Count > 1) overlaps.Add(string.Join(" and ", showing.Select(window => window.Name)));
        };
        cafe.WaitOutOverlay();
        // The rules are in the way by themselves at a first start. The settings have to be opened
        // by hand, and for that the rules must be accepted first.
        if (inTheWay == settings.Name)
        {
            StartPrompts.AcceptRules(cafe);
            cafe.Hands.Click("Settings");
        }

        cafe.Wait(180);
        if (inTheWay == settings.Name) cafe.Hands.Click((Widget)settings.Find("Close")!);
        else StartPrompts.AcceptRules(cafe);
        // Either offer may come first, so each turn waits for whichever opens, deals with it and
        // closes it to make room for the other.
        for (var turn = 0; turn < 2; turn++)
        {
            cafe.Await(() => offer.Root.IsActive || account.WindowRoot.IsActive);
            if (offer.Root.IsActive)
            {
                cafe.Hands.Click(offer.BuyButton.Widget);
                cafe.SitThroughReveal();
            }

            cafe.Hands.Click((offer.Root.IsActive ? offer.CloseButton : account.CloseButton).Widget);
        }

        cafe.Wait(5);
        Assert.Empty(overlaps);
        // Drops the leading windows that stood in the way. What remains must be each offer exactly
        // once; it is sorted because their order is left open.
        Assert.Equal(["AccountWindow", "Offer"], opened.SkipWhile(name => name == rules.WindowRoot.Name || name == settings.Name).Order());
        Assert.Equal([ShopItems.Welcome.ProductId], cafe.Data.PurchasedOnceItemIds);
        Assert.Equal(1, cafe.Data.AppOpenCount);
    }

    [Fact]
    public void An_optional_update_stays_postponed_until_there_is_a_newer_one()
    {
        var latest = "50";
        // The store's own latest version is blank, so the general one applies. A minimum equal to
        // the running version does not block, which leaves an optional update with a button to
        // postpone it.
        using var cafe = OnlineCafe.Scripted(
            _ => OnlineCafe.Settings(("latest_version", latest), ("latest_version_bazaar", "  "), ("min_version", GameSettings.AppVersion)));
        cafe.Hands.Click("بعداً");
        cafe.Restart();
        Assert.False(cafe.The<AppUpdatePanel>().WindowRoot.IsActive);

        // Postponing 50 says nothing about 50.1, so the window returns, still without blocking.
        latest = "50.1";
        Assert.Equal((true, false), (cafe.PauseAndResume().The<AppUpdatePanel>().WindowRoot.IsActive, AppUpdatePanel.IsBlocking));
    }

    [Fact]
    public void The_installing_store_has_its_own_minimum_and_its_web_page_stands_in_for_its_app()
    {
        var machine = TestCafe.MachineWith(TestCafe.Save());
        machine.Stores = new RemovedStore();
        // The general minimum of 0 would let this version in; the 99 for the installing store has
        // to win.
        using var cafe = OnlineCafe.Scripted(_ => OnlineCafe.Settings(("min_version", "0"), ("min_version_myket", "99")), machine);

        cafe.Hands.Click(cafe.The<AppUpdatePanel>().UpdateButton.Widget);
        cafe.Hands.Click("خروج");

        // Opening the store's app throws, so the link must have gone to the web page instead. The
        // last click asks the app to quit.
        Assert.Equal(("myket.ir", true), (machine.OpenedLinks.Single().Host, cafe.App.IsQuitRequested));
    }

    /// <summary>
    /// Parts compare as numbers, so 10 is above 2. A part that is empty, not a number or too large
    /// counts as 0: "1..3" against "1.99999999999.2" is 1.0.3 against 1.0.2, hence 1. Missing parts
    /// and null are zeros too; a fourth part still decides, a fifth is ignored.
    /// </summary>
    [Theory]
    [InlineData("1.4.2", "1.4.10", -1)]
    [InlineData("1.5.0", " 1.5 ", 0)]
    [InlineData("1.4.2-beta", "1.4.2.0.9", 0)]
    [InlineData("ver1.4", "0.4", 0)]
    [InlineData("1..3", "1.99999999999.2", 1)]
    [InlineData(null, "0.0.0.1", -1)]
    public void Versions_compare_by_their_numbers(string? a, string b, int order) => Assert.Equal(order, AppUpdatePanel.CompareVersions(a, b));

    /// <summary>
    /// Claims to be the installing store but throws when asked to show a page, as if its app had
    /// been removed since.
    /// </summary>
    private sealed class RemovedStore : IAppStores
    {
        public string Installer => MarketHelper.MyketInstaller;

        public void View(Uri link, string package) => throw new InvalidOperationException("Not installed.");
    }
}
