/*
 * Tests what players do to one another: friend requests, visits and likes, the fame board, and the
 * card that others see of a cafe. Each test runs on SQLite and PostgreSQL and follows a few
 * players through a sequence, so later assertions depend on the calls before them. Limits and
 * once-a-day rules are checked with Site.Race and its tally of outcomes, since a count that is
 * read and then written in two steps would let too many through. Days change at midnight in
 * Tehran, which the visit test reaches by moving the clock.
 */
namespace Quorvale.Server.Tests;

public sealed class SocialEndpointTests
{
    [Theory, OnSqlite, OnPostgres]
    public void A_request_is_answered_only_by_the_one_who_was_asked(Store store)
    {
        using var site = new Site(store);
        var (sara, ali) = (site.Register("Sara"), site.Register("ali"));
        // The amount is above the range of a 32-bit integer, so the request list below also shows
        // that it is kept whole.
        sara.Put("/stats", new { totalEarned = 5_000_000_000, avatarId = "cat", frameId = "gold" }).Ok();
        // This reads the relation from Sara's side only: friends, asked by her, asked by him.
        string Standing() => sara.Get("/cafe/ali").Fields("isFriend", "requestSent", "requestReceived");

        Assert.Equal(("cannot_friend_self", "user_not_found"), (sara.Befriend(sara).Outcome, sara.Befriend(site.Stranger).Outcome));
        // Asking twice gives the same status, and the next line shows that only one request waits.
        Assert.Equal(["requested", "requested"], new[] { sara.Befriend(ali)["status"], sara.Befriend(ali)["status"] });
        Assert.Equal(["Sara cat gold 5000000000"], ali.Get("/friends/requests").Rows("requests", "username", "avatarId", "frameId", "totalEarned"));
        // Sara sent the request, so she cannot accept it herself, and her attempt leaves it open.
        Assert.Equal(("no_request", "false true false"), (sara.Post("/friends/requests/ali/accept").Outcome, Standing()));

        // Deleting a friend who has not yet answered withdraws the request, so there is nothing
        // left for ali to accept.
        sara.Send("DELETE", "/friends/ali").Ok();
        Assert.Equal("no_request", ali.Post("/friends/requests/sara/accept").Outcome);

        ali.Befriend(sara).Ok();
        Assert.Equal("false false true", Standing());
        sara.Post("/friends/requests/ali/reject").Ok();
        Assert.Equal("false false false", Standing());

        ali.Befriend(sara).Ok();
        sara.Post("/friends/requests/ALI/accept").Ok();
        Assert.Equal(["ali", "Sara"], new[] { sara, ali }.SelectMany(player => player.Get("/friends").Rows("friends", "username")));
        // A request is used up when it is accepted, so rejecting it afterwards finds none and does
        // not undo the friendship.
        Assert.Equal(("no_request", "true false false"), (sara.Post("/friends/requests/ali/reject").Outcome, Standing()));

        ali.Send("DELETE", "/friends/sara").Ok();
        Assert.Empty(sara.Get("/friends").List("friends"));
        // When both ask at once, the request that comes second meets the first and makes them
        // friends. Either may be first, so the two statuses are sorted before they are compared.
        Assert.Equal(["friends", "requested"], Site.Race(2, index => (index == 0 ? sara.Befriend(ali) : ali.Befriend(sara))["status"]).Order());
    }

    [Theory, OnSqlite, OnPostgres]
    public void Nobody_gets_past_twenty_unanswered_requests_or_fifty_friends(Store store)
    {
        using var site = new Site(store);
        var (star, fans) = (site.Register("star"), site.Register(53));

        Assert.Equal("ok: 20, too_many_requests: 4", Site.Race(24, index => star.Befriend(fans[index])).Tally());
        // The 20 fans whom the star has asked become friends at once by asking back. The other 33
        // are left waiting.
        foreach (var fan in fans) fan.Befriend(star).Ok();
        var waiting = star.Get("/friends/requests").Rows("requests", "username");
        // The star has 20 friends, so 30 of the 33 acceptances fit under the limit of 50 and three
        // are refused, although they run at the same moment.
        Assert.Equal("ok: 30, too_many_friends: 3", Site.Race(waiting.Length, index => star.Post($"/friends/requests/{waiting[index]}/accept")).Tally());

        Assert.Equal(50, star.Get("/friends").List("friends").Length);
        Assert.Equal("other_friends_full", site.Register("late").Befriend(star).Outcome);
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_visit_with_its_reward_and_a_like_count_once_a_day_for_each_pair(Store store)
    {
        using var site = new Site(store, shipped => shipped with { Welcome = null });
        var (host, sara, ali) = (site.Register("Host"), site.Register("sara"), site.Register("ali"));
        // Even indexes are sara and odd ones ali, so eight calls give each guest four simultaneous
        // attempts.
        Caller Guest(int index) => index % 2 == 0 ? sara : ali;

        // The visits themselves succeed, and the reward on the card tells the first one of each
        // guest from its three repeats.
        Assert.Equal(2, Site.Race(8, index => Guest(index).Get("/cafe/host")).Count(card => card["reward.money"] != "0"));
        Assert.Equal("already_liked: 6, ok: 2", Site.Race(8, index => Guest(index).Post("/cafe/host/like")).Tally());
        Assert.Equal("cannot_like_self", host.Post("/cafe/host/like").Outcome);
        // The host's look at their own cafe adds no visit and earns nothing, so both counts stay
        // at 2.
        Assert.Equal("true 2 2 0", host.Get("/cafe/host").Fields("isMe", "visits", "likes", "reward.money"));
        Assert.Contains("Host", Assert.Single(sara.Messages).Fields("body"));

        // The clock starts at noon in Tehran, so this is 23:54 on the same day. The six minutes
        // added below reach midnight, when visit, reward and like are open again.
        site.Now += TimeSpan.FromHours(11.9);
        Assert.Equal("2 true", sara.Get("/cafe/host").Fields("visits", "likedToday"));
        site.Now += TimeSpan.FromHours(0.1);
        Assert.Equal(("3 false", 2), (sara.Get("/cafe/host").Fields("visits", "likedToday"), sara.Messages.Length));
        Assert.Equal("3", sara.Post("/cafe/host/like")["likes"]);

        ali.Get("/cafe/sara").Ok();
        var fame = sara.Get("/leaderboard?metric=fame&period=fame");
        // The value is visits plus likes: 3 and 3 make 6 for Host, and one visit makes 1 for sara.
        Assert.Equal(["1 Host 6 3 3", "2 sara 1 1 0"], fame.Rows("top", "rank", "username", "value", "visits", "likes"));
        Assert.Equal("2 1 0", fame.Fields("me.rank", "me.visits", "me.likes"));
    }

    [Theory, OnSqlite, OnPostgres]
    public void Others_see_a_cafes_totals_snapshot_and_photo_and_nothing_private(Store store)
    {
        using var site = new Site(store);

        // The name is also a word of the uploads' paths.
        var (owner, guest) = (site.Register("photo"), site.Register("guest"));
        // Three bytes of JPEG signature and 143,357 zeros make 143,360 bytes, the largest photo
        // accepted. One byte more is answered with 413 in ProtocolTests.
        byte[] jpeg = [0xFF, 0xD8, 0xFF, .. new byte[143_357]];
        Assert.Equal(("false false", 404), (guest.Get("/cafe/photo").Fields("hasSnapshot", "hasPhoto"), guest.Get("/cafe/photo/snapshot").Status));

        // The money is a number that occurs nowhere else, so the search in the card's text below
        // can tell whether the balance leaks.
        owner.Put("/stats", new { money = 987654, totalEarned = 900, customersServed = 80, zones = 7, upgrades = 6, moneySpent = 500 }).Ok();
        // The second upload replaces the first, and its Persian text shows that the bytes come
        // back unchanged.
        foreach (var snapshot in new[] { "older", "کافه" }) owner.Put("/cafe/snapshot", snapshot).Ok();
        owner.Put("/cafe/photo", jpeg).Ok();

        var card = guest.Get("/cafe/photo");
        Assert.Equal("true true 900 80 7 6 500", card.Fields("hasSnapshot", "hasPhoto", "totalEarned", "customersServed", "zones", "upgrades", "moneySpent"));
        // An at sign would mean that an email address is shown.
        Assert.DoesNotMatch("@|987654", card.Text);
        Assert.Equal("کافه", guest.Get("/cafe/photo/snapshot").Text);
        Assert.Equal(jpeg, guest.Get("/cafe/photo/photo").Bytes);
    }
}
