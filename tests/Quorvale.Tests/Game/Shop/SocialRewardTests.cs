/*
 * Clicks a social reward button in a simulated shop: the first click opens the link, and one made
 * after the wait claims the gems.
 */
namespace Quorvale.Tests;

public class SocialRewardTests
{
    [Theory]
    [InlineData(null, 15)]
    [InlineData("23", 23)]
    [InlineData("0", 0)]
    public void A_button_opens_its_page_and_after_a_wait_pays_once_even_if_the_game_quits_under_the_flying_gems(string? remoteGems, int paid)
    {
        using var cafe = TestCafe.Start(gems: 1);
        if (remoteGems is not null)
        {
            // The cached config is written before the restart so that the restarted game reads it;
            // null writes none and expects the built-in 15.
            cafe.App.Preferences.SetString("remote_config_cache_v1", $$"""{"values":[{"key":"reward_channel_gems","value":"{{remoteGems}}"}]}""");
            cafe.Restart();
        }

        cafe.Hands.Click("channel");
        // This click falls within the wait, so it may neither claim nor open the link again.
        cafe.Hands.Click("channel");
        Assert.Empty(cafe.Data.ClaimedSocialRewardIds);
        cafe.Await(() => Caption("channel") == "دریافت جم", seconds: 5);
        cafe.Hands.Click("channel");
        // Quitting right after the claim shows that the reward is already saved: with 23 gems the
        // total stays 1 + 23 = 24 after another click.
        cafe.Restart();
        cafe.Hands.Click("channel");

        Assert.Equal((1 + paid, "دریافت شد", "عضو شو"), (cafe.Data.Gems, Caption("channel"), Caption("gallery")));
        Assert.Equal([new Uri(cafe.Settings.Links.Channel)], cafe.Machine.OpenedLinks);

        string Caption(string id) => cafe.All<SocialRewardButton>().Single(button => button.RewardId == id).ButtonLabel.Text;
    }

    [Fact]
    public void A_button_without_a_link_never_pays()
    {
        var settings = TestCafe.TestSettings with { Links = TestCafe.TestSettings.Links with { Gallery = "" } };
        using var cafe = TestCafe.On(TestCafe.MachineWith(TestCafe.Save()), settings);

        cafe.Hands.Click("gallery");
        cafe.Wait(5);
        cafe.Hands.Click("gallery");

        Assert.Empty(cafe.Data.ClaimedSocialRewardIds);
    }
}
