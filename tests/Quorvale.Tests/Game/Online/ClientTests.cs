/*
 * Plays single requests of the cloud client against a loopback socket and compares each outcome,
 * flattened to a string, with the expected one. A call from Calls goes to Exchange, which starts
 * Serve on its own thread, points the client's static BaseUrl at the listener, saves a session and
 * runs the call. Serve reads one request, sends the scripted reply and hands the raw request back,
 * so a test can look at either side of the exchange. The base URL and the session are static
 * state, so they must be set before the call starts. The last two tests go without the listener:
 * one uses a whole cafe on a plain http address, the other the sealed token file.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.DataProtection;
using static Quorvale.Core.CloudSaveClient;

namespace Quorvale.Tests;

/// <summary>The backend client over the real HTTP stack, against a listener that says what it is told to.</summary>
public class ClientTests
{
    /// <summary>
    /// No HTTP status is negative, so Serve can take this value as the order to close the
    /// connection without a reply, which the client has to report as "network".
    /// </summary>
    private const int HangUp = -1;

    /// <summary>
    /// Flattens the differently shaped results to strings, so that one theory can compare them all.
    /// A null becomes an empty string: "free" after a 500 gives "" and not "False". The upload asks
    /// for a conflict before success and appends the error, so "conflict 9" also shows that the
    /// error is empty.
    /// </summary>
    private static readonly Dictionary<string, Func<Task<string>>> Calls = new()
    {
        ["login"] = async () => await LoginAsync("a", "b") is var r && r.Success ? $"{r.Token} {r.RecoveryCode}" : r.Error,
        ["free"] = async () => $"{await IsUsernameAvailableAsync("a")}",
        ["download"] = async () => await DownloadSaveAsync() is var r && r.Success ? $"{r.NotFound} {r.Bytes.Length} {r.Version} {r.UpdatedAtMs}" : r.Error,
        ["upload"] = async () =>
            await UploadSaveAsync([1], 3) is var r && r.Conflict ? $"conflict {r.ServerVersion}{r.Error}" : r.Success ? $"{r.Version}" : r.Error,
        ["inbox"] = async () => await GetMessagesAsync() is var r && r.Success ? $"[{r.Messages?[0]?.Title.Length}]" : r.Error,
        ["read"] = async () => $"{await MarkMessageReadAsync(7)}",
        ["claim"] = async () => $"{await ClaimMessageAsync(7)}",
        ["settings"] = async () => $"{(await GetConfigAsync())?.Length}",
        ["board"] = async () => await GetLeaderboardAsync("m", "p") is var r && r.Success ? $"{r.Top.Length} {r.MyRank} {r.EndsAt}" : r.Error,
        ["promo"] = async () => await RedeemPromoAsync("c") is var r && r.Success ? $"{r.Gems}" : r.Error,
    };

    /// <summary>
    /// The status is weighed before the body: a 503 is "server_down" even with a token in it, and a
    /// 200 whose token is null is "unknown". The same status can mean different things to different
    /// calls: 429 is "rate_limited" for a login but "unknown" for the inbox, and a 404 for "read"
    /// or a 400 for "claim" counts as done, while a 500 does not. Where the board has both ends,
    /// endsAt wins over weekEndsAt, 6 over 5.
    /// </summary>
    [Theory]
    [InlineData("login", 201, """{"token":"t","recoveryCode":"r","extra":[1]}""", "t r")]
    [InlineData("login", 200, """{"token":null}""", "unknown")]
    [InlineData("login", 401, """{"error":"invalid_credentials"}""", "invalid_credentials")]
    [InlineData("login", 401, "", "unknown")]
    [InlineData("login", 429, "<html>", "rate_limited")]
    [InlineData("login", 503, """{"token":"t"}""", "server_down")]
    [InlineData("login", HangUp, "", "network")]
    [InlineData("free", 200, """{"available":true}""", "True")]
    [InlineData("free", 500, """{"available":false}""", "")]
    [InlineData("download", 200, "abc", "False 3 0 0")]
    [InlineData("download", 200, "abc", "False 3 4 1700000000000", "x-save-version: 4\r\nX-Save-Updated-At: 1700000000000\r\n")]
    [InlineData("download", 404, "", "True 0 0 0")]
    [InlineData("download", 401, "", "unauthorized")]
    [InlineData("download", 302, "", "unknown", "Location: /elsewhere\r\n")]
    [InlineData("upload", 200, """{"version":4}""", "4")]
    [InlineData("upload", 200, "   ", "unknown")]
    [InlineData("upload", 409, """{"serverVersion":9}""", "conflict 9")]
    [InlineData("upload", 409, "[]", "conflict 0")]
    [InlineData("upload", 413, "", "too_large")]
    [InlineData("inbox", 200, """{"messages":[{"id":1,"title":null}]}""", "[0]")]
    [InlineData("inbox", 200, """{"messages":[{"id":1e99}]}""", "unknown")]
    [InlineData("inbox", 200, """{"messages":[{"title":"\ud800"}]}""", "unknown")]
    [InlineData("inbox", 200, """{"messages":[{"title":5}]}""", "unknown")]
    [InlineData("inbox", 429, "", "unknown")]
    [InlineData("read", 404, "", "True")]
    [InlineData("read", 400, "", "False")]
    [InlineData("claim", 400, "", "True")]
    [InlineData("claim", 500, "", "False")]
    [InlineData("settings", 200, "{}", "0")]
    [InlineData("settings", 200, "null", "")]
    [InlineData("board", 200, """{"weekEndsAt":5}""", "0 0 5")]
    [InlineData("board", 200, """{"top":[{}],"me":{"rank":2},"weekEndsAt":5,"endsAt":6}""", "1 2 6")]
    [InlineData("board", 429, "", "rate_limited")]
    [InlineData("promo", 200, """{"ok":true,"gems":3}""", "3")]
    [InlineData("promo", 200, """{"ok":false}""", "unknown")]
    [InlineData("promo", 400, """{"error":"code_expired"}""", "code_expired")]
    public void Every_reply_becomes_a_result(string call, int status, string body, string expected, string headers = "") =>
        Assert.Equal(expected, Exchange(Calls[call], status, body, headers).Result);

    /// <summary>
    /// One character over the limit is enough to turn a 200 into "unknown".
    /// </summary>
    [Fact]
    public void A_reply_of_absurd_length_is_not_taken_in() =>
        Assert.Equal("unknown", Exchange(Calls["download"], 200, new string('x', HttpReply.LongestBody + 1)).Result);

    [Fact]
    public void Requests_are_escaped_and_carry_the_token_only_where_it_is_needed()
    {
        // The empty replies make both results worthless on purpose; only the recorded requests are
        // looked at.
        var board = Exchange(async () => (await GetLeaderboardAsync("a b&c", "/")).Error, 200, "").Request;
        var rules = Exchange(async () => $"{await ReportRulesAsync(1, 2, null, "myket")}", 200, "").Request;

        // The space at the end of the expected text is the one before the HTTP version, so nothing
        // may follow the period. In the query a space becomes +, & becomes %26 and / becomes %2F.
        Assert.StartsWith("GET /leaderboard?metric=a+b%26c&period=%2F ", board);
        Assert.Contains("Authorization: Bearer secret\r\n", board);
        Assert.EndsWith("""{"version":1,"acceptedAt":2,"appVersion":"","market":"myket"}""", rules);
        // Exchange saves "secret" as the token before each call, so these three had one at hand
        // and still must not send it.
        Assert.All(new[] { "login", "free", "settings" }, call => Assert.DoesNotContain("secret", Exchange(Calls[call], 200, "").Request));
    }

    [Fact]
    public void No_token_or_password_travels_in_the_clear_beyond_this_machine()
    {
        var machine = TestCafe.MachineWith(TestCafe.Save());
        machine.Secrets["cloud_token"] = "secret";
        using var cafe = OnlineCafe.On(machine, "http://backend.example");

        // The address is plain http and not on this machine, so the login has to fail as "network"
        // without a request, which the list of calls below confirms.
        Assert.Equal("network", cafe.Finish(Calls["login"]));
        Assert.Equal(["GET /config", "GET /settings"], machine.Http.Calls.Select(call => $"{call}").Distinct().Order());
        // Being unable to use the token must not throw it away: the session is still there.
        Assert.True(cafe.Sync().IsLoggedIn);
    }

    [Fact]
    public void The_token_is_kept_sealed_in_a_file_of_its_owners()
    {
        // An ephemeral provider holds its keys in memory only. Sharing this one instance lets a
        // later store open what an earlier one sealed, while a new instance has other keys.
        var (folder, log, keys) = (Directory.CreateTempSubdirectory().FullName, new HeadlessMachine(), new EphemeralDataProtectionProvider());
        var path = Path.Combine(folder, ProtectedFile.FileName);
        using (var store = new ProtectedFile(folder, log, keys)) store.Set("cloud_token", "very secret");

        Assert.DoesNotContain("secret", File.ReadAllText(path));
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        // With foreign keys the value reads as null instead of throwing, and the attempt must
        // leave the file intact, since the next store still reads the secret from it.
        Assert.Null(new ProtectedFile(folder, log, new EphemeralDataProtectionProvider()).Get("cloud_token"));
        using (var store = new ProtectedFile(folder, log, keys))
        {
            Assert.Equal("very secret", store.Get("cloud_token"));
            store.Set("cloud_token", null);
        }

        // Clearing the only value removes the file itself and leaves no temporary one behind.
        // Directory.Delete without the recursive flag would throw on a folder that is not empty.
        Assert.Empty(Directory.GetFiles(folder));
        Directory.Delete(folder);
    }

    /// <summary>
    /// Runs one call against one scripted reply and returns the call's text with the raw request.
    /// Extra headers must each end in a line break, because Serve puts the blank line straight
    /// after them.
    /// </summary>
    private static (string Result, string Request) Exchange(Func<Task<string>> call, int status, string body, string headers = "")
    {
        // Port 0 lets the system pick a free one. It is known only once the listener has started,
        // so LocalEndpoint is read after Start.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // AcceptTcpClient and the reads block, so Serve gets a thread of its own instead of
        // holding one from the pool.
        var serving = Task.Factory.StartNew(() => Serve(listener, status, body, headers), TaskCreationOptions.LongRunning);
        using var stage = new Stage();
        BaseUrl = $"http://{listener.LocalEndpoint}";
        SaveSession("secret", "me");

        var result = call();
        stage.Step(2);

        // Checked first because Result would otherwise block on an unfinished call and hang the
        // test. Reading serving.Result then waits for Serve and brings up any exception from its
        // thread.
        Assert.True(result.IsCompleted);
        return (result.Result, serving.Result);
    }

    private static string Serve(TcpListener listener, int status, string body, string headers)
    {
        using var client = listener.AcceptTcpClient();
        // Latin1 turns each byte into one character, so a Content-Length in bytes is also the
        // number of characters to read.
        using var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
        var (request, content) = (new StringBuilder(), Array.Empty<char>());
        // Stops at the blank line after the headers, or at null if the client closes early.
        while (reader.ReadLine() is { Length: > 0 } line)
        {
            request.Append($"{line}\r\n");
            if (line.Split(": ") is ["Content-Length", var length]) content = new char[int.Parse(length)];
        }

        // The body comes through the same reader, whose buffer may already hold part of it.
        // ReadBlock goes on until the array is full or the stream ends, where a plain Read could
        // return less.
        if (content.Length > 0) reader.ReadBlock(content);
        // ASCII writes one byte per character, which keeps body.Length true as the Content-Length.
        // The socket error is discarded, so a client that stops reading an overlong body does not
        // make this thread throw.
        if (status != HangUp) client.Client.Send(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\nConnection: close\r\n{headers}\r\n{body}"), SocketFlags.None, out _);
        // The blank line is not recorded, so the body follows directly on the last header line.
        return request.Append(content).ToString();
    }
}
