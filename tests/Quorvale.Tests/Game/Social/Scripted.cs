namespace Quorvale.Tests;

/// <summary>A backend whose replies are written by the test, one call at a time.</summary>
public static class Scripted
{
    /// <summary>A game in which Sara is logged in, to a backend that knows nothing until it is told what to <see cref="Answer"/>.</summary>
    public static TestCafe Online(GameData? save = null)
    {
        var cafe = OnlineCafe.Scripted(_ => null, TestCafe.MachineWith(save ?? TestCafe.Save()));
        CloudSaveClient.SaveSession("token", "Sara");
        return cafe;
    }

    /// <param name="call">Such as "GET /friends".</param>
    public static TestCafe Answer(this TestCafe cafe, string call, string body, int status = 200)
    {
        var others = cafe.Machine.Http.Server;
        cafe.Machine.Http.Server = made => $"{made}" == call ? SteppedHttp.Reply(status, body) : others(made);
        return cafe;
    }

    public static List<string> Texts(this Node node) => node.GetAllInChildren<Label>().ConvertAll(label => label.Text);

    public static string SnapshotOf(string saveJson, string? scene = "Cafe") => new CafeSnapshotUploader.Envelope { Scene = scene, Game = saveJson }.ToJson();

    /// <summary>Gives what the visit mode has to say against it, if anything.</summary>
    public static string? Visit(this TestCafe cafe, string snapshot)
    {
        var refusal = cafe.Answer("GET /cafe/host/snapshot", snapshot).Finish(() => CafeVisitMode.BeginAsync("host"));
        cafe.Step();
        return refusal;
    }

    public static void Visit(this TestCafe cafe, GameData host) => Assert.Null(cafe.Visit(SnapshotOf(SaveJson.Serialize(host))));
}
