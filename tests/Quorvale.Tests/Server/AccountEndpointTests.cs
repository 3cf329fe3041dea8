/*
 * Checks registration, login, recovery, sessions and rate limits over HTTP against a Site that
 * each test starts for itself. Callers send the requests, and replies are reduced to short
 * outcomes that can be compared or tallied. Site.Race sends several requests together, to show
 * that a name or a recovery code can be won only once. Time passes only where a test moves
 * site.Now, so expiry and limits need no real waiting.
 */
using System.Net.Http.Json;
using System.Text;

namespace Quorvale.Server.Tests;

public sealed class AccountEndpointTests
{
    [Theory, OnSqlite, OnPostgres]
    public void Names_and_addresses_are_checked_and_unique_in_any_letter_case(Store store)
    {
        using var site = new Site(store);
        var stranger = site.Stranger;
        site.Register("Sara");

        (Reply Reply, string Outcome)[] cases =
        [
            (stranger.Register("ab"), "invalid_username"),
            (stranger.Register("ali\n", "ali@cafe.example"), "invalid_username"),
            (stranger.Register("علی_رضا"), "invalid_username"),
            (stranger.Register("ali", "ali@cafe"), "invalid_email"),
            (stranger.Register("ali", password: "1234567"), "invalid_password"),
            (stranger.Register("SARA", "other@cafe.example"), "username_taken"),
            (stranger.Register("ali", "SARA@Cafe.example"), "email_taken"),
            (stranger.LogIn("sara", "another password"), "invalid_credentials"),
            (stranger.LogIn("nobody"), "invalid_credentials"),
            (stranger.LogIn(""), "invalid_request"),
            (stranger.LogIn("sARA"), "ok"),
        ];
        // The calls ran in order while the array was built. The refused registrations must leave
        // nothing behind, because "ali" has to be free in the checks below.
        Assert.Equal(cases.Select(one => one.Outcome), cases.Select(one => one.Reply.Outcome));
        // Login ignores letter case, but the name and address come back as they were registered.
        Assert.Equal("Sara Sara@cafe.example", stranger.LogIn("sara@CAFE.example").Session().Get("/me").Fields("username", "email"));
        Assert.Equal(["false", "true"], new[] { "sara", "ali" }.Select(name => stranger.Get($"/username-available?name={name}")["available"]));
        // The eight addresses differ, so only the name can collide, and "ali" and "ALI" must count
        // as one.
        Assert.Equal("ok: 1, username_taken: 7", Site.Race(8, index => stranger.Register(index % 2 == 0 ? "ali" : "ALI", $"{index}@cafe.example")).Tally());
    }

    [Theory, OnSqlite, OnPostgres]
    public void Only_the_newest_recovery_code_works_and_only_once_and_it_ends_the_other_sessions(Store store)
    {
        using var site = new Site(store);
        var (sara, ali) = (site.Register("sara"), site.Register("ali"));
        // The caller record keeps the code from registration, which this new one replaces; that
        // old code is the first to be refused below.
        var code = sara.Post("/recovery/new")["recoveryCode"];
        Reply Reset(string code, string newPassword = "a new password") => site.Stranger.Post("/recovery/reset", new { login = "sara", code, newPassword });

        Assert.InRange(code.Length, 16, 24);
        Assert.Equal("invalid_recovery: 3", new[] { Reset(sara.RecoveryCode), Reset(ali.RecoveryCode), Reset("-") }.Tally());
        // A refused password must not use up the code, since the race below still needs it.
        Assert.Equal("invalid_request", Reset(code, "short").Outcome);

        // The code is typed in lower case with spaces for hyphens, and must still be recognised.
        // Of six resets at once, one wins.
        var resets = Site.Race(6, _ => Reset(code.ToLowerInvariant().Replace('-', ' ')));
        Assert.Equal("invalid_recovery: 5, ok: 1", resets.Tally());
        var recovered = resets.Single(reset => reset.Status == 200).Session();
        // The reset ends Sara's old session, opens a new one and leaves Ali's alone.
        Assert.Equal([401, 200, 200], new[] { sara, recovered, ali }.Select(caller => caller.Get("/me").Status));
        Assert.Equal(("invalid_credentials", "ok"), (sara.LogIn("sara").Outcome, sara.LogIn("sara", "a new password").Outcome));
        // A reset also hands out a fresh recovery code, which must work in turn.
        Reset(recovered.RecoveryCode).Ok();
    }

    [Theory, OnSqlite, OnPostgres]
    public void A_session_outlives_a_restart_and_ends_only_when_it_is_long_unused(Store store)
    {
        using var site = new Site(store);
        var (regular, absent) = (site.Register("regular"), site.Register("absent"));

        site.Restart();
        site.Now += TimeSpan.FromDays(60);
        regular.Get("/me").Ok();
        // The regular caller was seen on day 60 and has been idle for 60 days, the absent one for
        // 120. Use therefore extends a session, and the limit lies between the two.
        site.Now += TimeSpan.FromDays(60);

        Assert.Equal((200, 401), (regular.Get("/me").Status, absent.Get("/me").Status));
    }

    [Fact]
    public void The_database_holds_no_secret_in_the_clear()
    {
        using var site = new Site(Store.Sqlite);
        var sara = site.Register("sara");
        site.Stop();

        // Latin-1 turns each byte into one character, so plain text can be found even inside
        // binary files.
        var stored = string.Concat(Directory.GetFiles(site.Folder).Select(file => File.ReadAllText(file, Encoding.Latin1)));
        // Finding the address proves that the search works; otherwise the absence of the secrets
        // would mean nothing.
        Assert.Contains("sara@cafe.example", stored);
        Assert.All([Caller.Password, sara.Token, sara.RecoveryCode, sara.RecoveryCode.Replace("-", "")], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public void Logins_and_promo_codes_are_limited_for_each_caller_for_a_minute()
    {
        using var site = new Site(Store.Sqlite, _ => ServerConfiguration.Shipped, instances: 1);
        var (sara, ali) = (site.Register("sara"), site.Register("ali"));

        Assert.Equal("invalid_credentials: 30, rate_limited: 2", Site.Race(32, _ => site.Stranger.LogIn("nobody")).Tally());
        Assert.Equal("invalid_code: 30, rate_limited: 2", Site.Race(32, _ => sara.Redeem("guess")).Tally());
        // Sara is refused a login after the strangers' attempts, so logins are not counted by
        // account. Promo codes are: Ali can still try one after Sara has used up hers.
        Assert.Equal((429, "invalid_code"), (sara.LogIn("sara").Status, ali.Redeem("guess").Outcome));

        site.Now += TimeSpan.FromMinutes(1);
        sara.LogIn("sara").Ok();
    }

    [Theory]
    [InlineData("127.0.0.1", "invalid_credentials")]
    [InlineData("127.0.0.2", "rate_limited")]
    public void Only_a_trusted_proxy_can_say_that_a_caller_is_someone_else(string proxy, string secondOutcome)
    {
        using var site = new Site(Store.Sqlite, shipped => shipped with { AttemptsPerMinute = 1, TrustedProxies = [proxy] }, instances: 1);
        string LogInFrom(string address) =>
            site.Send(HttpMethod.Post, "/login", JsonContent.Create(new { login = "a", password = "b" }), ("X-Forwarded-For", address)).Outcome;

        // The requests come from 127.0.0.1. If that is the listed proxy, the header makes them two
        // callers with one attempt each; if not, the header is ignored and the second attempt is
        // over the limit.
        Assert.Equal(("invalid_credentials", secondOutcome), (LogInFrom("127.0.0.8"), LogInFrom("127.0.0.9")));
    }
}
