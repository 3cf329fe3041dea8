/*
 * Looks for faults and leaks that show only after much use. Soak plays at random from a fixed
 * seed, Census compares what is alive between counts, and Monkey closes windows. The census and
 * the monkey are also tested on planted troubles, to show that they would report a real one.
 */
namespace Quorvale.Tests;

public class SoakTests
{
    [Fact]
    public void Some_minutes_of_random_play_turn_up_no_fault()
    {
        var log = new StringWriter();

        var report = Soak.Run(minutes: 8, seed: 3, TestCafe.TestSettings, log);

        // The counts above zero prove that the run did click, pause, restart and visit, since an
        // idle run would have no faults either.
        Assert.True(report is { Faults: 0, Clicks: > 0, Pauses: > 0, Restarts: > 0, Visits: > 0 }, $"{report}\n{log}");
    }

    [Fact]
    public void The_census_notices_what_piles_up_even_outside_the_scene()
    {
        using var cafe = TestCafe.Start();
        var census = new Census(countsStock: false);
        for (var count = 0; count < 4; count++)
        {
            for (var i = 0; i < 10; i++)
            {
                var row = cafe.App.Scenes.Root.Add(new Widget("ForgottenRow").With(new RawImage { Texture = new RenderTexture(1, 1) }));
                // The event keeps the row's Destroy method, and through it the row, after the row
                // has left the scene. Each of the four rounds thus adds ten more.
                cafe.The<EconomyManager>().OnOpenShopRequested.Add(row.Destroy);
                row.Destroy();
            }

            cafe.Step();
            census.Take(cafe.App);
        }

        var growth = census.Conclude();
        Assert.All(["ForgottenRow", "Node.Destroy", "RenderTexture"], kind => Assert.Contains(growth, line => line.Contains(kind)));
    }

    [Fact]
    public void A_cafe_that_has_been_left_keeps_nothing_of_itself_alive()
    {
        using var cafe = Scripted.Online(TestCafe.Save(owning: ["atm"]));
        cafe.StandAt(Placing.Spot(2, 1.5)).StandOn(cafe.The<ATMMachine>().Node).Wait(2.5);
        cafe.WatchAd();
        Assert.Equal(150, cafe.Money);

        // The pointer is last over the button that takes it home.
        cafe.Visit(TestCafe.Save());
        cafe.Tap("BackButton");
        var census = new Census(countsStock: false);
        // The census is taken after the trip home, so whatever still holds on to the cafe that was
        // left would show up in Gone.
        census.Take(cafe.App);

        Assert.Empty(census.Gone);
    }

    [Fact]
    public void The_monkey_leaves_a_window_by_its_cross_and_names_one_that_has_none()
    {
        using var cafe = TestCafe.Start();
        var monkey = new Monkey(cafe, new Random(1));
        cafe.OpenShop();
        Assert.Null(monkey.LeaveWindows());

        cafe.App.Scenes.Root.Add(Theme.Overlay("Trap", Theme.Layer.Toast).Holding(Theme.Dimmer("Dark")));
        // The planted overlay has only a dimmer and no way to close it, so the monkey must return
        // its path instead of null.
        Assert.EndsWith("Trap/Dark", monkey.LeaveWindows());
    }
}
