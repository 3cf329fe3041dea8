using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Quorvale.Tests;

public class DamagedSaveTests
{
    private const int MoneyInBackup = 4321;

    /// <summary>What a value is replaced with, as JSON. A list is also given its own first entry thousands of times.</summary>
    private static readonly string[] Damages =
        ["null", "2147483647", "-2147483648", "9223372036854775807", "1e99", "\"NaN\"", $"\"{new string('x', 20_000)}\"", "true", "{}", "[[]]"];

    [Fact]
    public void Whatever_a_field_holds_the_save_is_played_or_the_backup_is()
    {
        var (played, damagesRefused) = (PlayedSave(), new HashSet<string>());

        Assert.All(Enumerable.Range(0, FieldsOf(played).Count()).Select(index => (index, FieldsOf(played).ElementAt(index).GetPath())), field =>
        {
            foreach (var damage in DamagesFor(FieldsOf(played).ElementAt(field.index)))
            {
                var save = played.DeepClone();
                FieldsOf(save).ElementAt(field.index).ReplaceWith(JsonNode.Parse(damage));

                // Every file that is refused takes the same road, so each kind of damage is followed down it only once.
                var isRefused = Record.Exception(() => SaveJson.Parse(save.ToJsonString())) is JsonException;
                if (!isRefused || damagesRefused.Add(damage)) Play(save, isRefused);
            }
        });
    }

    private static void Play(JsonNode save, bool isRefused)
    {
        var machine = TestCafe.MachineWith(Encoding.UTF8.GetBytes(save.ToJsonString()));
        machine.Files.Contents[SaveFiles.Backup] = Encoding.UTF8.GetBytes(SaveJson.Serialize(TestCafe.Save(MoneyInBackup)));
        using var cafe = TestCafe.On(machine);
        Assert.Equal(isRefused, cafe.Money == MoneyInBackup);

        cafe.App.Input.PressKey(Key.A);
        cafe.Wait(0.1);
        foreach (var button in cafe.Widget("Buttons").GetAllInChildren<Button>(includeInactive: true))
        {
            button.OnClick.Raise();
            cafe.Step();
        }

        Assert.InRange(cafe.All<MeshRenderer>().Count, 0, 2000);
        Assert.True(cafe.All<Component>().TrueForAll(component => float.IsFinite(component.Node.Position.Length())));
    }

    /// <summary>The save of a cafe in which every kind of record is in use, and every flag that makes another field count is set.</summary>
    private static JsonNode PlayedSave()
    {
        using var cafe = TestCafe.Start(money: 100, owning: [.. Progression.Zones.Keys.Where(zone => zone != "pizzaL2")], edit: data =>
        {
            Staffing.AtLevel(1)(data);
            (data.PartialZoneIDs, data.PartialZoneRemainingCosts, data.HasActiveMount) = (["pizzaL2"], [5], true);
            data.UnlockedZoneIDs.AddRange(["ATM_1", data.SelectedBirthdayRoomUnlockId = "BirthdayRoom.Basic"]);
            data.ActiveBoosts.AddRange(
                Enumerable.Range(4, 4).Select(kind => new ActiveBoostSaveState { Type = (ShopItemType)kind, Multiplier = 2, Amount = 1 }));
            data.LastSyncDeviceBinary = DateTime.UnixEpoch.Ticks;
        });
        cafe.Wait(30);
        cafe.Restart();

        var save = cafe.Stored();
        (save.Tables[0].IsDirty, save.Tables[0].TrashCount, save.Counters[0].ItemProductIds) = (true, 1, ["tea"]);
        save.ProcessingMachines[0].MachineInputSlots = [new() { ProductId = "leaves", Count = 2 }];
        (save.PlayerCharacters[0].UpgradeIds, save.PlayerCharacters[0].UpgradeLevels) =
            ([CharacterManager.Instance!.Characters[0].UpgradeDefinitions[0].UpgradeId], [1]);
        return JsonNode.Parse(SaveJson.Serialize(save))!;
    }

    private static IEnumerable<string> DamagesFor(JsonNode field) =>
        field is JsonArray { Count: > 0 } list ? [.. Damages, $"[{string.Join(',', Enumerable.Repeat(list[0]!.ToJsonString(), 3000))}]"] : Damages;

    /// <summary>Every value below a node. The first entry of a list stands for all of them.</summary>
    private static IEnumerable<JsonNode> FieldsOf(JsonNode node) =>
        (node is JsonObject record ? record.Select(member => member.Value) : (node as JsonArray ?? []).Take(1))
        .OfType<JsonNode>().SelectMany(field => FieldsOf(field).Prepend(field));
}
