/*
 * Gives the server tests a small HTTP client and short ways to read its answers. The request
 * methods of Caller all go through Send, which adds the bearer token and passes the request to
 * Site. The answer comes back as a Reply, whose Session makes a new Caller with the token just
 * received. ReplyChecks turns JSON members and groups of replies into plain strings, sorted in the
 * case of Tally, so that a test can compare them in one line.
 */
using System.Net.Http.Json;
using System.Text;
using System.Text.Json.Nodes;

namespace Quorvale.Server.Tests;

/// <summary>Speaks the protocol without the game's client, so that the two cannot agree on a mistake.</summary>
public sealed record Caller(Site Site, string Name = "", string Token = "", string RecoveryCode = "")
{
    public const string Password = "saffron-and-tea";

    /// <summary>
    /// Each read sends a new request.
    /// </summary>
    public JsonNode[] Messages => Get("/messages").List("messages");

    public Reply Get(string path) => Send("GET", path);
    public Reply Post(string path, object? body = null) => Send("POST", path, body);
    public Reply Put(string path, object body) => Send("PUT", path, body);

    /// <summary>Bytes are sent as they are, a text as if it were JSON, and anything else as JSON.</summary>
    public Reply Send(string method, string path, object? body = null) => Site.Send(
        HttpMethod.Parse(method),
        path,
        body switch
        {
            null => null,
            HttpContent content => content,
            byte[] bytes => new ByteArrayContent(bytes),
            string text => new StringContent(text, Encoding.UTF8, "application/json"),
            _ => JsonContent.Create(body),
        },
        ("Authorization", $"Bearer {Token}"));

    public Reply Register(string username, string? email = null, string password = Password) =>
        Post("/register", new { username, email = email ?? $"{username}@cafe.example", password });

    public Reply LogIn(string login, string password = Password) => Post("/login", new { login, password });
    public Reply Redeem(string code) => Post("/promo/redeem", new { code });
    public Reply Befriend(Caller other) => Post("/friends", new { username = other.Name });
    public void Serve(int customersServed) => Put("/stats", new { customersServed }).Ok();
}

public sealed class Reply(Site site, HttpResponseMessage response)
{
    public int Status => (int)response.StatusCode;
    /// <summary>
    /// Read once, blocking, when the reply is made, so the other members can parse the body as
    /// often as they like.
    /// </summary>
    public byte[] Bytes { get; } = response.Content.ReadAsByteArrayAsync().Result;
    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>"ok", or the error code.</summary>
    public string Outcome => Status == 200 ? "ok" : this["error"];

    public string this[string member] => Fields(member);

    /// <summary>
    /// Fails when the header is missing or has several values, and does not look among the content
    /// headers.
    /// </summary>
    public string Header(string name) => response.Headers.GetValues(name).Single();

    /// <summary>
    /// Returns the reply for chaining, and shows the body when the status is not 200.
    /// </summary>
    public Reply Ok()
    {
        Assert.True(Status == 200, $"{Status} {Text}");
        return this;
    }

    /// <summary>The values of members such as "me.rank", with spaces between them.</summary>
    public string Fields(params string[] members) => JsonNode.Parse(Text)!.Fields(members);

    public JsonNode[] List(string member) => [.. JsonNode.Parse(Ok().Text)![member]!.AsArray().Select(item => item!)];
    /// <summary>
    /// One string for each row, such as "1 ali 30" for rank, username and value.
    /// </summary>
    public string[] Rows(string list, params string[] members) => [.. List(list).Select(row => row.Fields(members))];
    /// <summary>
    /// Works only for answers that carry a username, token and recoveryCode, as a missing member
    /// throws.
    /// </summary>
    public Caller Session() => new(site, Ok()["username"], this["token"], this["recoveryCode"]);
}

public static class ReplyChecks
{
    /// <summary>
    /// A path is followed name by name, so "me.rank" reads node["me"]["rank"]. A missing or null
    /// member throws with the full path.
    /// </summary>
    public static string Fields(this JsonNode node, params string[] members) =>
        string.Join(' ', members.Select(member => member.Split('.').Aggregate(node, (parent, name) => parent[name] ?? throw new KeyNotFoundException(member))));

    /// <summary>How often each outcome came, such as "already_used: 7, ok: 1".</summary>
    public static string Tally(this IEnumerable<Reply> replies) =>
        string.Join(", ", replies.CountBy(reply => reply.Outcome).Select(count => $"{count.Key}: {count.Value}").Order());
}
