/*
 * Exercises the server's HTTP surface as a whole: which calls need a session, how malformed and
 * oversized input is refused, how extreme but valid reports are taken, and when the shop
 * configuration is sent again. Tests build a Site, register a player where one is needed, and
 * compare the status or fields of its replies. TakingJson is crossed with a list of bad bodies, so
 * an endpoint added there gets the whole set. The tests share no other state, since each starts
 * its own Site on a new database.
 */
using System.Net.Http.Headers;

namespace Quorvale.Server.Tests;

public sealed class ProtocolTests
{
    /// <summary>
    /// Each pair is sent all the bad bodies in Malformed_input_is_refused_with_a_4xx. A new
    /// endpoint that reads JSON should be added here to be covered.
    /// </summary>
    private static readonly (string Method, string Path)[] TakingJson =
    [
        ("POST", "/register"), ("POST", "/login"), ("POST", "/recovery/reset"), ("POST", "/analytics"),
        ("PUT", "/stats"), ("POST", "/rules"), ("POST", "/purchase"), ("POST", "/promo/redeem"), ("POST", "/friends"),
    ];

    [Fact]
    public void Everything_that_belongs_to_a_player_needs_a_session()
    {
        using var site = new Site(Store.Sqlite);
        var sara = site.Register("sara");
        // Each entry is a method and a path divided by one space, which is how the assertion below
        // splits it, so a path here must not contain a space.
        string[] calls =
        [
            "GET /me", "POST /recovery/new", "GET /save", "PUT /save?baseVersion=0", "PUT /stats", "POST /rules", "POST /purchase", "GET /messages",
            "POST /messages/1/read", "POST /messages/1/claim", "POST /promo/redeem", "GET /leaderboard?metric=fame&period=fame", "GET /cafe/sara",
            "GET /cafe/sara/snapshot", "GET /cafe/sara/photo", "POST /cafe/sara/like", "PUT /cafe/snapshot", "PUT /cafe/photo", "GET /friends",
            "POST /friends", "GET /friends/requests", "POST /friends/requests/sara/accept", "POST /friends/requests/sara/reject", "DELETE /friends/sara",
        ];

        // The second caller holds a real token that lacks its last character, so a lookup by
        // prefix or a check of form alone would let it in.
        foreach (var caller in new[] { site.Stranger, sara with { Token = sara.Token[..^1] } })
        {
            Assert.All(calls, call => Assert.Equal(401, caller.Send(call.Split(' ')[0], call.Split(' ')[1]).Status));
        }
    }

    [Theory, OnSqlite, OnPostgres]
    public void Malformed_input_is_refused_with_a_4xx(Store store)
    {
        using var site = new Site(store);
        var sara = site.Register("sara");
        // Each generated object gives all seven members the same wrong value, so one body can be
        // sent to endpoints that read different members.
        string[] members = ["username", "login", "code", "deviceId", "avatarId", "market", "events"];
        // The last two are valid JSON escapes for text that is hard to store: a NUL character,
        // which PostgreSQL text cannot hold, and a lone surrogate, which has no UTF-8 form.
        string[] values = ["null", "7", "[null]", "{}", "\"a\\u0000b\"", "\"\\ud800\""];
        var objects = values.Select(value => "{" + string.Join(',', members.Select(member => $"\"{member}\":{value}")) + "}");
        // The 3000 open brackets test nesting depth. With the six objects this makes 11 bodies, so
        // the nine endpoints of TakingJson get 99 calls from the first line of the table below.
        string[] bodies = ["", "null", "[]", "{", new('[', 3000), .. objects];

        (string Method, string Path, object? Body)[] calls =
        [
            .. TakingJson.SelectMany(call => bodies.Select(body => (call.Method, call.Path, (object?)body))),
            .. TakingJson.Select(call => (call.Method, call.Path, (object?)new byte[] { 0xFF })),
            ("POST", "/login", new StringContent("\xFF", MediaTypeHeaderValue.Parse("application/json; charset=klingon"))),
            ("POST", "/register", new { username = "ali", email = "a\0@cafe.example", password = Caller.Password }),
            ("PUT", "/stats", """{"items":null}"""),
            ("PUT", "/stats", """{"items":[null]}"""),
            ("PUT", "/stats", new { customersServed = -1 }),
            ("PUT", "/stats", new { customersServed = long.MaxValue }),
            ("PUT", "/stats", new { avatarId = new string('a', 65) }),
            ("POST", "/purchase", "{}"),
            ("POST", "/analytics", """{"deviceId":"a","events":[{}]}"""),
            ("PUT", "/save", "bytes"),
            ("PUT", "/save?baseVersion=x", "bytes"),
            ("PUT", "/save?baseVersion=0", ""),
            ("PUT", "/cafe/snapshot", ""),
            ("PUT", "/cafe/photo", "<html>"),
            ("POST", "/messages/99999999999/claim", null),
            ("GET", "/leaderboard?metric=overall&period=year", null),
            ("GET", "/config?version=x", null),
            ("GET", "/username-available", null),
            ("GET", "/cafe/a%00b", null),
            ("GET", "/cafe/%27%20OR%201=1", null),
            ("DELETE", "/save", null),
        ];

        // The range rules out a 5xx as well as a success, so input that gets as far as an
        // unhandled exception fails the test even though it was not accepted.
        Assert.All(calls, call => Assert.InRange(sara.Send(call.Method, call.Path, call.Body).Status, 400, 499));
        // A name with a NUL in it gets an ordinary answer, not available, while the same call
        // without a name is in the table above and must be a 4xx.
        Assert.Equal("false", sara.Get("/username-available?name=a%00b")["available"]);
    }

    [Fact]
    public void A_body_over_its_limit_is_answered_with_413_whether_or_not_it_declares_its_length()
    {
        using var site = new Site(Store.Sqlite);
        var sara = site.Register("sara");

        // One mebibyte is accepted and moves the save to version 1. The refused upload below
        // therefore names the current version, and a version conflict cannot be what stops it.
        sara.Put("/save?baseVersion=0", new byte[1024 * 1024]).Ok();
        // The snapshot and the photo are each one byte too long: 512 KiB plus 1, and 140 KiB
        // (143,360) plus 1. The login is too large because of its 5000-character password.
        Reply[] refused =
        [
            sara.Put("/save?baseVersion=1", new byte[8 * 1024 * 1024]),
            sara.Put("/cafe/snapshot", new byte[512 * 1024 + 1]),
            sara.Put("/cafe/photo", new byte[143_361]),
            sara.LogIn(new string('a', 5000)),
        ];

        Assert.All(refused, reply => Assert.Equal(413, reply.Status));
    }

    [Theory, OnSqlite, OnPostgres]
    public void Reports_are_accepted_at_their_largest_and_when_they_are_repeated(Store store)
    {
        using var site = new Site(store);
        var sara = site.Register("sara");
        // Halving the index gives the ids 0, 0, 1, 1 up to 9, 9, so each purchase id occurs twice
        // within one report. The Persian letter takes two bytes in UTF-8, so a limit counted in
        // bytes would refuse these 64 characters.
        var events = Enumerable.Range(0, 20)
            .Select(id => new { eventId = $"{id / 2}", itemId = new string('ی', 64), kind = "item", price = 5, currency = "gems", at = 1 });
        // The padding keeps the 150 keys distinct at 48 characters each. Three of the racing calls
        // send these counters for the same device, so a plain running total of the sums would pass
        // the range of a long.
        var counters = Enumerable.Range(0, 150)
            .Select(key => new { name = "spend_money", key = $"{key}".PadLeft(48, 'k'), count = int.MaxValue, sum = long.MaxValue });

        // Twelve calls over four cases send each report three times at once. A clash between equal
        // reports would show in the tally as an outcome other than ok.
        Assert.Equal("ok: 12", Site.Race(12, index => (index % 4) switch
        {
            0 => sara.Post("/purchase", new { events }),
            1 => sara.Post("/rules", new { version = 1, acceptedAt = 1, appVersion = "1.0.0", market = "unknown" }),
            2 => sara.Put("/stats", new { items = Enumerable.Repeat(new string('ی', 64), 100) }),
            _ => site.Stranger.Post("/analytics", new { deviceId = new string('a', 32), sessions = 1, events = counters }),
        }).Tally());
    }

    [Fact]
    public void Shop_overrides_are_sent_again_only_when_they_have_changed()
    {
        using var site = new Site(Store.Sqlite, shipped => shipped with { ShopOverrides = [new("pack", DiscountPercent: 20)] });
        var first = site.Stranger.Get("/config?version=0");
        // This keeps asking with the version of the first answer, also after the restart, as a
        // client does that still holds the old overrides.
        Reply Again() => site.Stranger.Get($"/config?version={first["version"]}");

        // The override sets a discount only, so the row also shows what the other members are when
        // left out: enabled is true and the gem cost is -1.
        Assert.Equal(["pack true -1 20"], first.Rows("items", "productId", "enabled", "gemCost", "discountPercent"));
        Assert.Equal($"true {site.Now.ToUnixTimeMilliseconds()}", Again().Fields("unchanged", "serverNow"));

        // Restart applies the change to the shipped configuration and not to the one before it, so
        // the discount is gone. The old version then no longer matches, and the client is sent an
        // empty list that clears its overrides.
        site.Restart(shipped => shipped with { Settings = new Dictionary<string, string> { ["min_version"] = "2.0" } });
        Assert.Equal("false []", Again().Fields("unchanged", "items"));
        Assert.Equal(["min_version 2.0"], site.Stranger.Get("/settings").Rows("values", "key", "value"));
    }
}
