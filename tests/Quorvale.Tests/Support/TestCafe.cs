using System.Runtime.CompilerServices;
using System.Text;

namespace Quorvale.Tests;

/// <summary>The shipped game, in the words of a test. Any exception or error line that a test does not expect fails it.</summary>
public sealed class TestCafe : HeadlessGame
{
    /// <summary>No time servers, and a key that is quick to derive.</summary>
    public static readonly GameSettings TestSettings = SettingsFile.Load() with { TimeServers = [], SaveKey = new("test seed", "test salt", 1) };

    private TestCafe(HeadlessMachine machine, GameSettings? settings) : base(seed: 1, machine, settings ?? TestSettings)
    {
    }

    public PlayerInventory Stack => Player.Inventory!;

    /// <summary>A game that has been launched, and has not had its first frame.</summary>
    public static TestCafe Launch(HeadlessMachine? machine = null, GameSettings? settings = null) => new(machine ?? new HeadlessMachine(), settings);

    /// <summary>A loaded game on a machine; a new one when that has no save.</summary>
    public static TestCafe On(HeadlessMachine? machine = null, GameSettings? settings = null)
    {
        var cafe = Launch(machine, settings);
        cafe.FinishLoading();
        return cafe;
    }

    /// <summary>
    /// A loaded game past its tutorial, with some zones paid for, and all that lead to them. Workers whose zones are not named are
    /// sent home, or they would do the very work that a test is about.
    /// </summary>
    public static TestCafe Start(int money = 0, int gems = 1, string[]? owning = null, Action<GameData>? edit = null)
    {
        var cafe = On(MachineWith(Save(money, gems, owning, edit)));
        cafe.All<Worker>().ForEach(worker => worker.Node.IsActive = owning?.Contains(worker.Node.Name) == true);
        return cafe;
    }

    /// <summary>A save past its tutorial, with some zones paid for, and all that lead to them.</summary>
    public static GameData Save(int money = 0, int gems = 1, string[]? owning = null, Action<GameData>? edit = null)
    {
        var data = new GameData
        {
            Money = money,
            Gems = gems,
            IsTutorialCompleted = true,
            AcceptedRulesVersion = 1,
            UnlockedZoneIDs = [.. (owning ?? []).SelectMany(RoadTo).Distinct()],
        };

        // Owning the premium pack ends the special offer, which would otherwise open over whatever a test is doing.
        data.PurchasedOnceItemIds.Add(ShopItems.Royal.ProductId);
        edit?.Invoke(data);
        return data;
    }

    public static HeadlessMachine MachineWith(GameData save) => MachineWith(Encoding.UTF8.GetBytes(SaveJson.Serialize(save)));

    /// <summary>A machine that has been played on, and so has had its offer of an account.</summary>
    public static HeadlessMachine MachineWith(byte[] mainFile) => new()
    {
        Files = { Contents = { [SaveFiles.Main] = mainFile, ["preferences.json"] = Encoding.UTF8.GetBytes($$"""{"{{AccountPanel.PrefPromptShown}}":"1"}""") } },
    };

    /// <summary>What the main file holds right now.</summary>
    public GameData Stored() => SaveJson.Parse(SaveSecurity.Decrypt(Machine.Files.Contents[SaveFiles.Main])!);

    public ProcessingMachine MachineFor(ProductData product) =>
        All<ProcessingMachine>(includeInactive: true).Single(machine => machine.OutputProduct == product);

    public TestCafe StandIn(string zone) => StandAt(Zone<PricedZone>(zone).Node);

    public TestCafe StandAt(Node place) => StandAt(place.Position);

    public TestCafe StandAt(Vector3 place)
    {
        Assert.True(Hands.WalkTo(place), $"The player never got to {place}.");
        return this;
    }

    /// <summary>Stands on the pad on which a station takes things from the player.</summary>
    public TestCafe GiveTo(IItemStorage station) => StandAt(Pad(station, TransferType.TakeFromPlayer).Node);

    public TestCafe TakeFrom(IItemStorage station) => StandAt(Pad(station, TransferType.GiveToPlayer).Node);

    public TransferZone Pad(IItemStorage station, TransferType way) => All<TransferZone>().Single(pad => pad.Station == station && pad.TransferType == way);

    /// <summary>Puts things in the player's hands, to spare a test the walk.</summary>
    public TestCafe Carrying(params ProductData[] products)
    {
        App.MakeCurrent();
        foreach (var product in products) Stack.AddItem(product);
        return this;
    }

    /// <summary>Steps until something holds, and fails if it never does.</summary>
    public void Await(Func<bool> condition, double seconds = 30, [CallerArgumentExpression(nameof(condition))] string text = "") =>
        Assert.True(WaitUntil(condition, seconds), $"Not within {seconds} s: {text}");

    /// <summary>Fails unless an error like this has been logged, and forgives it.</summary>
    public void ExpectError(string part) => Assert.NotEqual(0, Machine.Errors.RemoveAll(error => error.Contains(part)));

    public override void Dispose()
    {
        base.Dispose();
        if (Machine.Errors.Count > 0) Assert.Fail(string.Join('\n', Machine.Errors.Distinct()));
    }

    private static IEnumerable<string> RoadTo(string zone) =>
        Progression.Zones.Where(earlier => earlier.Value.Offers.Contains(zone)).SelectMany(earlier => RoadTo(earlier.Key)).Append(zone);
}
