/*
 * Tests what the server stores for one player: the cloud save with its version check, the inbox
 * with its gifts, and the promo codes that put gifts there. Uploads and redemptions are raced
 * through Site.Race, so that rules such as one winner per version hold across two server
 * instances. The inbox tests move Site.Now to make days pass, and they rely on messages being
 * listed newest first. Expected times are in Unix milliseconds, and 0 stands for not yet read or
 * claimed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Quorvale.Server.Tests;

public sealed class SaveAndInboxEndpointTests
{
    [Theory, OnSqlite, OnPostgres]
    public void Of_uploads_racing_on_one_version_exactly_one_wins_and_only_its_owner_can_fetch_it(Store store)
    {
        using var site = new Site(store);
        var (sara, ali) = (site.Register("sara"), site.Register("ali"));

        // Race returns only when its calls are done, so the lambda, which shares the loop
        // variable, sees one version for the whole round.
        for (var version = 0; version < 3; version++)
        {
            // The middle byte is the index of the upload, so the stored bytes tell which one was
            // kept. The 0 and 0xFF around it would be damaged if the save were handled as text.
            var uploads = Site.Race(8, index => sara.Put($"/save?baseVersion={version}", new byte[] { 0, (byte)index, 0xFF }));

            var winner = Array.IndexOf(uploads, Assert.Single(uploads, upload => upload.Status == 200));
            var next = $"{version + 1}";
            Assert.Equal(next, uploads[winner]["version"]);
            // A loser is told the version that the winner has just made, which is the base it
            // needs for its next attempt.
            Assert.All(uploads.Except([uploads[winner]]), loser => Assert.Equal((409, next), (loser.Status, loser["serverVersion"])));
            var save = sara.Get("/save");
            Assert.Equal([0, (byte)winner, 0xFF], save.Bytes);
            Assert.Equal((next, $"{site.Now.ToUnixTimeMilliseconds()}"), (save.Header("X-Save-Version"), save.Header("X-Save-Updated-At")));
        }

        Assert.Equal(404, ali.Get("/save").Status);
    }

    [Fact]
    public void An_upload_that_breaks_off_leaves_the_save_as_it_was()
    {
        // Port belongs to the first instance, so with a single one the raw socket and the upload
        // before it reach the same server.
        using var site = new Site(Store.Sqlite, instances: 1);
        var sara = site.Register("sara");
        sara.Put("/save?baseVersion=0", "whole").Ok();

        using (var socket = new Socket(SocketType.Stream, ProtocolType.Tcp))
        {
            socket.Connect(IPAddress.Loopback, site.Port);
            // The head promises 100 bytes and only four follow. Waiting for the interim answer to
            // Expect makes sure that the server has taken up the request before the body breaks
            // off.
            var head = $"PUT /save?baseVersion=1 HTTP/1.1\r\nHost: cafe\r\nAuthorization: Bearer {sara.Token}\r\n"
                + "Content-Length: 100\r\nExpect: 100-continue\r\n\r\n";
            socket.Send(Encoding.ASCII.GetBytes(head));
            socket.Receive(new byte[100]);
            socket.Send("half"u8);
        }

        // The restart disposes the instance that was handling the broken upload, so the text below
        // comes from what was stored and not from that instance's memory.
        site.Restart();
        Assert.Equal("whole", sara.Get("/save").Text);
    }

    [Theory, OnSqlite, OnPostgres]
    public void The_welcome_gift_is_in_both_the_amounts_and_the_prize_list_and_only_its_owner_can_claim_it(Store store)
    {
        var welcome = new Letter("سلام", "خوش آمدی", [new("gem", 3), new("frame", Id: "gold"), new("coin", 40), new("gem", 2)]);
        using var site = new Site(store, shipped => shipped with { Welcome = welcome });
        var (sara, ali) = (site.Register("sara"), site.Register("ali"));
        var now = site.Now.ToUnixTimeMilliseconds();

        var gift = Assert.Single(sara.Messages);
        // Prizes of one kind are added up: 3 and 2 gems give 5, and the coins appear as money 40.
        // The frame has no amount and shows only in the prize list.
        Assert.Equal($"سلام خوش آمدی 5 40 {now} 0 0", gift.Fields("title", "body", "gems", "money", "createdAt", "readAt", "claimedAt"));
        var prizes = JsonNode.Parse(gift.Fields("rewards"))!.AsArray();
        // The list keeps the four prizes in order and unmerged. A prize without an id leaves the
        // space at the end of its text.
        Assert.Equal(["gem 3 ", "frame 0 gold", "coin 40 ", "gem 2 "], prizes.Select(prize => prize!.Fields("type", "amount", "id")));

        var path = $"/messages/{gift["id"]}";
        Assert.Equal((404, 404), (ali.Post($"{path}/read").Status, ali.Post($"{path}/claim").Status));
        sara.Post($"{path}/read").Ok();
        Assert.Equal($"{now} 0", sara.Messages[0].Fields("readAt", "claimedAt"));

        sara.Post($"{path}/claim").Ok();
        site.Now += TimeSpan.FromHours(1);
        // A second claim succeeds, so a client that lost the first answer can repeat it, but
        // claimedAt stays at the first time although the clock is an hour on.
        sara.Post($"{path}/claim").Ok();
        Assert.Equal($"{now} {now}", sara.Messages[0].Fields("readAt", "claimedAt"));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_full_inbox_leaves_out_what_was_read_before_an_unclaimed_gift(Store store)
    {
        using var site = new Site(store, shipped => shipped with { VisitReward = new Letter("thanks", "", []) });
        var sara = site.Register("sara");
        site.Register("ali");
        for (var day = 0; day < 105; day++)
        {
            // A visit is rewarded once a day for each pair, so the clock must move before each of
            // the 105 visits to bring a new letter.
            site.Now += TimeSpan.FromDays(1);
            sara.Get("/cafe/ali").Ok();
            sara.Post($"/messages/{sara.Messages[0]["id"]}/read").Ok();
        }

        var messages = sara.Messages;
        // The inbox has had 105 thank-you letters and the welcome, 106 in all, and lists 100. The
        // welcome is the oldest but unclaimed, so it stays in last place, and read letters are
        // left out instead.
        Assert.Equal((100, ServerConfiguration.Shipped.Welcome!.Title), (messages.Length, messages[^1].Fields("title")));
        Assert.Equal(("", 400), (messages[0].Fields("rewards"), sara.Post($"/messages/{messages[0]["id"]}/claim").Status));
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_promo_code_is_redeemed_once_by_each_player_and_never_past_its_limit_or_its_date(Store store)
    {
        var gift = new Letter("gift", "", [new("gem", 7)]);
        PromoCode[] codes = [new("Few", gift, MaxUses: 3), new("NOWRUZ", gift, ExpiresAt: new DateTimeOffset(2026, 3, 22, 0, 0, 0, TimeSpan.Zero))];
        // Without a welcome letter the inboxes hold nothing but redeemed gifts, which the count at
        // the end depends on.
        using var site = new Site(store, shipped => shipped with { Welcome = null, PromoCodes = codes });
        var players = site.Register(8);

        // The code is stored as Few, so case and surrounding spaces do not matter. Eight players
        // race for three uses, and five of them find it exhausted.
        Assert.Equal("code_exhausted: 5, ok: 3", Site.Race(8, index => players[index].Redeem(" fEW ")).Tally());
        Assert.Equal("already_used: 7, ok: 1", Site.Race(8, _ => players[0].Redeem("nowruz")).Tally());
        Assert.Equal("true 7 0", players[1].Redeem("nowruz").Fields("ok", "gems", "money"));
        // The clock starts at 08:30 UTC on 21 March, 15.5 hours before the code's end, so one day
        // more is past it.
        site.Now += TimeSpan.FromDays(1);

        Assert.Equal(("code_expired", "invalid_code"), (players[2].Redeem("nowruz").Outcome, players[2].Redeem("").Outcome));
        // Three gifts from the limited code and one each for the first two players from the other
        // make five, so a refused attempt leaves no letter.
        Assert.Equal(5, players.Sum(player => player.Messages.Length));
    }
}
