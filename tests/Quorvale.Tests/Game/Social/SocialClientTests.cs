/*
 * Checks how SocialClient turns HTTP replies into what the screens read: an error code, parsed
 * data or defaults. Each test logs in through Scripted.Online, sets the replies, and runs a client
 * call to its end with cafe.Finish. The last test looks at the outgoing requests instead, because
 * a player's name becomes a segment of their path.
 */
namespace Quorvale.Tests;

public class SocialClientTests
{
    [Fact]
    public void Failures_get_the_code_that_the_screens_go_by()
    {
        using var cafe = Scripted.Online();
        (int Status, string Body, string Code)[] cases =
        [
            (404, """{"error":"user_not_found"}""", "user_not_found"),
            (401, """{"error":"user_not_found"}""", "unauthorized"),
            (429, """{"error":"slow_down"}""", "rate_limited"),
            (503, """{"error":"maintenance"}""", "maintenance"),
            (503, "", "server_down"),
            (400, "<html>", "unknown"),
            (201, "{}", "unknown"),
            (200, "", "unknown"),
        ];

        // Each Answer wraps the handler before it and the newest match wins, so one call can be
        // scripted anew for each case. For 401 and 429 the status outweighs the error in the body.
        Assert.All(cases, reply => Assert.Equal(reply.Code,
            cafe.Answer("GET /cafe/ali", reply.Body, reply.Status).Finish(() => SocialClient.GetCafeAsync("ali")).Error));
        cafe.Machine.Http.Befall("GET", Passage.Refused);
        Assert.Equal("network", cafe.Finish(() => SocialClient.GetCafeAsync("ali")).Error);
        // The 401 among the cases must not log the player out, so the token is still there.
        Assert.True(CloudSaveClient.HasToken);
    }

    [Fact]
    public void Empty_and_holey_replies_read_as_their_defaults()
    {
        using var cafe = Scripted.Online();
        cafe.Machine.Http.Server = _ => SteppedHttp.Reply(200);

        Assert.True(cafe.Finish(() => SocialClient.LikeAsync("ali")) is { Success: true, Likes: 0 });
        Assert.True(cafe.Finish(SocialClient.GetFriendsAsync) is { Success: true, Friends: [] });
        // A reply without a status gets a default that depends on the call: a request when adding,
        // a friendship when accepting.
        Assert.Equal("requested", cafe.Finish(() => SocialClient.AddFriendAsync("ali")).Status);
        Assert.Equal("friends", cafe.Finish(() => SocialClient.AcceptRequestAsync("ali")).Status);
        Assert.Null(cafe.Finish(() => SocialClient.GetSnapshotAsync("ali")));
        Assert.Null(cafe.Answer("GET /cafe/ali/photo", "no picture").Finish(() => SocialClient.GetPhotoAsync("ali")));

        // Of the two holey entries just one is left, equal to a default FriendDto.
        cafe.Answer("GET /friends/requests", """{"requests":[null,{"username":null}]}""").Answer("GET /cafe/ali", """{"reward":null,"likes":3}""");
        Assert.Equal([new SocialClient.FriendDto()], cafe.Finish(SocialClient.GetRequestsAsync).Friends);
        Assert.True(cafe.Finish(() => SocialClient.GetCafeAsync("ali")).Info is { Likes: 3, Reward: { Money: 0, Gems: 0 } });
    }

    [Fact]
    public void A_name_never_changes_the_path_of_a_request()
    {
        using var cafe = Scripted.Online();
        cafe.Machine.Http.Calls.Clear();

        // As path segments these would climb, vanish or collapse, so they are refused before a
        // request is sent.
        foreach (var name in new[] { "..", ".", "" }) Assert.Equal("user_not_found", cafe.Finish(() => SocialClient.RemoveFriendAsync(name)).Error);
        Assert.Empty(cafe.Machine.Http.Calls);

        // Unescaped, the slashes would add segments and "?" would start a query. The pattern below
        // demands exactly four segments and no query.
        foreach (var name in new[] { "../save", @"..\save", "%2e%2e", "a?b#c", "علی" }) cafe.Finish(() => SocialClient.LikeAsync(name));
        Assert.Equal(5, cafe.Machine.Http.Calls.Count(call =>
            call is { Address: { Segments: [_, "cafe/", _, "like"], Query: "" }, Authorization: "Bearer token" }));
    }
}
