/*
 * Connects the game under test to a backend, either a real server or a scripted function.
 * SharedServer keeps one server for a test class and installs games on it, while Scripted answers
 * each call from a delegate. Both go through OnlineCafe.On, which starts the game with the
 * server's address and lets its first calls finish. The remaining helpers drive the cloud sync,
 * read recorded calls, or imitate a pause or a power cut. Game time passes only as the helpers
 * step it, so a call has to be followed by Settled or Finish.
 */
using System.Text;
using System.Text.Json.Nodes;
using Quorvale.Server;

namespace Quorvale.Tests;

/// <summary>One real server for the tests of a class, each of which plays under names of its own.</summary>
public sealed class SharedServer : IDisposable
{
    public static readonly Letter Hamper = new(
        "Hamper", "", [new("frame", Id: "gold"), new("gem", 1500), new("skin", Id: "autumn"), new("character", Id: "nobody")]);

    private readonly ScratchServer _server = new(ServerConfiguration.Shipped with
    {
        Welcome = new("Welcome", "", [new("gem", 10), new("coin", 200)]),
        PromoCodes = [new("NEWS", new("News", "Nothing to claim.", [])), new("HAMPER", Hamper)],
    });

    /// <summary>
    /// The server and its accounts are shared, so each test needs a fresh name. This one is the
    /// letter p and 11 hexadecimal digits.
    /// </summary>
    public static string NewName() => $"p{Guid.NewGuid():N}"[..12];

    public TestCafe Install(int money = 50, Action<GameData>? edit = null) => On(TestCafe.MachineWith(TestCafe.Save(money, edit: edit)));

    public TestCafe On(HeadlessMachine machine) => OnlineCafe.On(machine, _server.Address);

    public void Dispose() => _server.Dispose();
}

public static class OnlineCafe
{
    public static TestCafe On(HeadlessMachine machine, string server) => TestCafe.On(machine, TestCafe.TestSettings with { Server = server }).Settled();

    /// <summary>A game whose backend is made up. Whatever that has no answer to is not found.</summary>
    public static TestCafe Scripted(Func<HttpCall, HttpReply?> server, HeadlessMachine? machine = null, bool isLoggedIn = false)
    {
        // The backend and the token must be in place before On, because the game makes its first
        // calls while it starts.
        machine ??= TestCafe.MachineWith(TestCafe.Save());
        machine.Http.Server = call => server(call) ?? SteppedHttp.Reply(404);
        if (isLoggedIn) machine.Secrets["cloud_token"] = "token";
        // The address has spaces around it and a slash at its end, so scripted games also depend
        // on the game coping with both.
        return On(machine, " https://backend.example/ ");
    }

    /// <summary>
    /// This has the same shape as the real answer to /settings: a list named values that holds
    /// pairs of key and value.
    /// </summary>
    public static HttpReply Settings(params (string Key, string Value)[] values) =>
        SteppedHttp.Reply(200, new JsonObject { ["values"] = new JsonArray(
            [.. values.Select(entry => new JsonObject { ["key"] = entry.Key, ["value"] = entry.Value })]) }.ToJsonString());

    /// <summary>Lets a chain of calls run to its end.</summary>
    public static TestCafe Settled(this TestCafe cafe)
    {
        cafe.Wait(0.5);
        return cafe;
    }

    public static T Finish<T>(this TestCafe cafe, Func<Task<T>> start)
    {
        // The task has to start with this cafe's app as the current one, which matters when a test
        // runs more than one game.
        cafe.App.MakeCurrent();
        var task = start();
        // Awaiting steps the game until the task is done, whereas blocking on it would stop the
        // steps that it waits for. GetResult then throws the task's own exception, not an
        // aggregate.
        cafe.Await(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public static CloudSyncManager Sync(this TestCafe cafe) => cafe.The<CloudSyncManager>();

    public static TestCafe UploadNow(this TestCafe cafe)
    {
        // The task is dropped, so a failed upload does not throw here. Tests see it in the
        // recorded calls or in the state of the sync.
        _ = cafe.Sync().UploadNowAsync();
        return cafe.Settled();
    }

    public static GameData CloudCopy(this TestCafe cafe) => SaveJson.Parse(SaveSecurity.Decrypt(cafe.Finish(CloudSaveClient.DownloadSaveAsync).Bytes)!);

    /// <summary>
    /// A call is matched by its text form, which must equal the given string in full.
    /// </summary>
    public static List<HttpCall> Calls(this TestCafe cafe, string call) => cafe.Machine.Http.Calls.FindAll(made => $"{made}" == call);

    public static JsonNode Json(this HttpCall call) => JsonNode.Parse(Encoding.UTF8.GetString(call.Body!.Bytes))!;

    /// <summary>The machine as a power cut would leave it.</summary>
    public static HeadlessMachine AfterPowerCut(this TestCafe cafe)
    {
        // The app is neither paused nor closed first, so the new machine holds only the files and
        // secrets written so far.
        var machine = new HeadlessMachine();
        foreach (var (name, bytes) in cafe.Machine.Files.Contents) machine.Files.Contents[name] = bytes;
        foreach (var (key, value) in cafe.Machine.Secrets) machine.Secrets[key] = value;
        return machine;
    }

    public static TestCafe PauseAndResume(this TestCafe cafe)
    {
        cafe.App.SetPaused(true);
        cafe.App.SetPaused(false);
        return cafe.Settled();
    }
}
