/*
 * Feeds damaged and forged snapshots to a visit, as another player's save comes from the server
 * and may hold anything. Honest is a rich save built once, on first use. For each entry in
 * Forgeries, Forge walks that save and replaces the values the entry picks, and the result is
 * visited. A forged save that can still be read must give a working cafe, while text that is no
 * save must be refused with a message.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvale.Tests;

public class HostileSnapshotTests
{
    /// <summary>The save of a cafe that has everything and has been open a while, so that it holds a record of every kind.</summary>
    private static readonly Lazy<string> Honest = new(() =>
    {
        using var cafe = TestCafe.Start(owning: [.. Progression.Zones.Keys], edit: data =>
        {
            (data.PartialZoneIDs, data.PartialZoneRemainingCosts, data.HasActiveMount) = (["pizzaL2"], [5], true);
            // The start put each zone key into the unlocked list, so the partly paid zone has to
            // come out again, or it would be both bought and still owing 5.
            data.UnlockedZoneIDs.Remove("pizzaL2");
            data.UnlockedZoneIDs.AddRange(["BirthdayRoom.Basic", "BirthdayRoom.Luxury"]);
            data.SelectedBirthdayRoomUnlockId = "BirthdayRoom.Luxury";
        });
        // Half a minute of play lets records of machines, counters and customers' tables fill up,
        // and the restart passes them through saving and loading.
        cafe.Wait(30);
        cafe.Restart();
        return SaveJson.Serialize(cafe.Data);
    });

    /// <summary>Each gives what a value of the save is replaced with, knowing the field that it is in.</summary>
    private static readonly Dictionary<string, Func<string, JsonNode, JsonNode?>> Forgeries = new()
    {
        ["two billion of everything"] = (_, value) => IsNumber(value) ? 2_000_000_000 : value,
        ["less than nothing"] = (_, value) => IsNumber(value) ? int.MinValue : value,
        ["nothing of everything"] = (_, value) => IsNumber(value) ? 0 : value,
        ["the end of time"] = (field, value) => field.EndsWith("UnixSeconds") ? long.MaxValue : value,
        ["the dawn of time"] = (field, value) => field.EndsWith("UnixSeconds") ? long.MinValue : value,
        ["not a number"] = (field, value) => IsFraction(field) ? "NaN" : value,
        ["infinity"] = (field, value) => IsFraction(field) ? "Infinity" : value,
        ["unknown ids"] = (field, value) => value.GetValueKind() == JsonValueKind.String && !NamesAPlace(field) ? "no such thing" : value,
        ["null texts"] = (field, value) => value.GetValueKind() == JsonValueKind.String && field != "UnlockedZoneIDs" ? null : value,
        ["null lists"] = (field, value) => value is JsonArray && field != "UnlockedZoneIDs" ? null : value,
        ["null lists in records"] = (field, value) => value is JsonArray && value.Parent != value.Root ? null : value,
        ["nulls in lists"] = (_, value) => value is JsonArray list && !list.Any(IsNumber) && list.Count > 0 ? Grown(list, null, 3) : value,
        ["endless lists"] = (field, value) => value is JsonArray { Count: > 0 } list
            ? Grown(list, field == "ItemProductIds" ? "tea" : list[0], value.Parent == value.Root ? 300 : 50) : value,
        ["lists out of step"] = (field, value) => field is "UpgradeLevels" or "PartialZoneRemainingCosts" && value is JsonArray ? new JsonArray() : value,
    };

    /// <summary>
    /// Passes on the names alone, since the test looks its function up by name; a new entry in
    /// Forgeries thus becomes a test case without further work.
    /// </summary>
    public static TheoryData<string> ForgeryNames => [.. Forgeries.Keys];

    [Theory]
    [MemberData(nameof(ForgeryNames))]
    public void A_forged_save_is_visited_without_harm(string forgery)
    {
        var save = Forge("", JsonNode.Parse(Honest.Value), Forgeries[forgery])!.ToJsonString();
        using var cafe = Scripted.Online(TestCafe.Save(money: 77));

        // The scene name is unknown as well and must not stop the visit; null means that no error
        // was reported.
        Assert.Null(cafe.Visit(Scripted.SnapshotOf(save, scene: "Moon")));
        cafe.Wait(6);

        Assert.NotEmpty(cafe.All<ProcessingMachine>());
        // Caps what a forged count or an overlong list can make the game build.
        Assert.InRange(cafe.All<Renderer>().Count, 0, 3000);
        // A NaN or infinity taken over from the save would spread into positions and show here.
        Assert.All(cafe.All<Component>(), component => Assert.True(float.IsFinite(component.Node.Position.Length())));
        Assert.Equal(77, cafe.Tap("BackButton").Money);
    }

    [Fact]
    public void What_is_no_save_at_all_is_refused_and_blocks_no_later_visit()
    {
        using var cafe = Scripted.Online();
        // These go inside a sound envelope: empty text, wrong kinds of JSON, a number too large
        // for its field, an object where a list belongs, and nesting far deeper than the 64 levels
        // that System.Text.Json allows by default.
        string[] games = ["", "null", "[]", "{", """{"Money":1e99}""", """{"Tables":{}}""", new string('[', 100_000)];

        Assert.All(["<html>", "null", "{}", """{"game":{}}""", """{"game":"\ud800"}""", .. games.Select(game => Scripted.SnapshotOf(game))], snapshot =>
            Assert.Equal("اطلاعات این کافه خراب بود.", cafe.Visit(snapshot)));

        // An empty object is a readable save with its fields left at their defaults, and the
        // higher version number is no reason to refuse it.
        Assert.Null(cafe.Visit("""{"v":2,"game":"{}"}"""));
        Assert.True(CafeVisitMode.Active);
    }

    /// <summary>
    /// Accepts null because list entries may be null; they count as no number.
    /// </summary>
    private static bool IsNumber(JsonNode? value) => value?.GetValueKind() == JsonValueKind.Number;

    /// <summary>
    /// A JSON number does not show whether its field takes fractions, so these fields are
    /// recognised by name.
    /// </summary>
    private static bool IsFraction(string field) => field is "ProcessingElapsed" or "Multiplier" || field.EndsWith("StoredMoney");

    /// <summary>These are left as they are, or the cafe would have nothing open, and no record would be read.</summary>
    private static bool NamesAPlace(string field) =>
        field is "UnlockedZoneIDs" or "MachineId" or "CounterId" or "TableId" or "StationId" or "AtmId" or "RoomUnlockId";

    /// <summary>
    /// Keeps the old entries and adds the new one several times, so 2 entries grown by 300 make
    /// 302. The clones are needed because a JsonNode can have just one parent.
    /// </summary>
    private static JsonArray Grown(JsonArray list, JsonNode? entry, int times) =>
        [.. list.Concat(Enumerable.Repeat(entry, times)).Select(item => item?.DeepClone())];

    /// <summary>
    /// Returns a changed copy and leaves the source tree whole, so that a forgery can compare
    /// Parent with Root and tell a list at the top of the save from one inside a record.
    /// </summary>
    private static JsonNode? Forge(string field, JsonNode? value, Func<string, JsonNode, JsonNode?> forge)
    {
        if (value is null) return null;
        // The comparison is by reference: a forgery hands back the same node to leave it alone.
        // Anything else is final and is not searched further, so a grown list keeps its entries
        // unforged.
        if (forge(field, value) is var forged && forged != value) return forged;
        // List entries are forged under the name of their list, so an id inside UnlockedZoneIDs is
        // still recognised as one to keep.
        return value switch
        {
            JsonObject record => new JsonObject(record.Select(member => KeyValuePair.Create(member.Key, Forge(member.Key, member.Value, forge)))),
            JsonArray list => new JsonArray([.. list.Select(item => Forge(field, item, forge))]),
            _ => value.DeepClone(),
        };
    }
}
