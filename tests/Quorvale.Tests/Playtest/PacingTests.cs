/*
 * Simulates long stretches of play to check the pace of the game and the stamina of its workers.
 * PacingTests hands a new cafe to Playthrough and judges the report. UnattendedCafeTests owns
 * every zone from the start and lets the staff work alone, counting sales through item events and
 * feeding each worker's Watch from the AfterFrame hook. It ends by emptying the cafe, because
 * leaked reservations can be told from live ones only when no work is left.
 */
namespace Quorvale.Tests;

public class PacingTests
{
    [Fact]
    public void A_diligent_player_buys_the_whole_cafe_in_one_to_two_hours_without_a_long_wait()
    {
        using var cafe = TestCafe.Launch();

        var report = Playthrough.Play(cafe, minutes: 120, TextWriter.Null);

        Assert.Equal((44, 44), (report.Zones, report.ZonesInAll));
        Assert.InRange(report.Minutes, 60, 120);
        // A game without a sale has no first-sale time, and the substitute value makes it fail the
        // range.
        Assert.InRange(report.FirstSaleSeconds ?? double.MaxValue, 0, 45);
        Assert.InRange(report.ZonesInFiveMinutes, 5, 44);
        Assert.InRange(report.LongestGapSeconds, 0, 300);
    }
}

public class UnattendedCafeTests
{
    [Theory]
    [InlineData(0, 60)]
    [InlineData(Trade.Steps, 20)]
    public void With_everyone_hired_the_cafe_runs_by_itself_and_nobody_sticks_or_jitters(int level, int minutes)
    {
        using var cafe = TestCafe.Start(owning: [.. Progression.Zones.Keys], edit: Staffing.AtLevel(level));
        var watches = cafe.All<Worker>().ConvertAll(worker => new Watch(worker));
        var (takeaways, meals) = (0, 0);
        cafe.The<CounterInteraction>().OnItemTaken.Add(_ => takeaways++);
        cafe.All<TableDeliveryZone>().ForEach(zone => zone.OnItemAdded.Add(_ => meals++));
        cafe.AfterFrame = () => watches.ForEach(watch => watch.Look(cafe.App.Time.Frame));

        // Each round lasts 600 seconds, so 60 minutes make six rounds. Counts and distances start
        // again at zero in each, or good early rounds would hide a later standstill.
        for (var minute = 0; minute < minutes; minute += 10)
        {
            (takeaways, meals) = (0, 0);
            watches.ForEach(watch => watch.Walked = 0);
            cafe.Wait(seconds: 600);
            Assert.True(takeaways >= 10 && meals >= 10, $"After minute {minute}: {takeaways} takeaways and {meals} meals.");
            Assert.All(watches, watch => Assert.True(watch.Walked > 20, $"{watch} has stopped working."));
        }

        // Once the last guests have gone, there is nothing left to reserve.
        cafe.CloseTheDoor();
        cafe.Await(() => cafe.All<Table>().TrueForAll(table => table.GetOccupiedSeatCount() == 0), seconds: 600);
        cafe.Wait(seconds: 60);
        // The chefs are stopped so that none holds a claim on an input while the slots are
        // compared.
        cafe.All<AssistantChefAI>().ForEach(chef => chef.Node.IsActive = false);
        Assert.All(cafe.All<ProcessingMachine>(), machine =>
        {
            Assert.Equal((0, 0), (GarsonAI.GetInFlightCount(machine.OutputProduct), GarsonAI.GetReservedOutputCount(machine)));
            // Without claims, a slot can be reserved exactly when the machine accepts the product.
            // A difference means that a reservation was left behind.
            Assert.All(machine.CurrentRecipe.Inputs, input => Assert.Equal(machine.CanAccept(input.Product), machine.CanReserveWorkerSlot(input.Product)));
        });
        Assert.All(cafe.All<ToiletStation>(), station => Assert.Equal((false, true), (station.IsDirty, station.HasTissue)));
        Assert.DoesNotContain(cafe.Machine.Warnings, line => line.StartsWith("[GarsonAI"));
    }

    /// <summary>Fails when a worker spends most of three seconds on the move and never gets a metre away.</summary>
    private sealed class Watch(Worker worker)
    {
        /// <summary>
        /// Counted in frames: three seconds at sixty frames a second.
        /// </summary>
        private const int Window = 180;

        private readonly NavAgent _agent = worker.Node.Get<NavAgent>()!;
        /// <summary>
        /// Where the current window began; _furthest is the greatest distance from this point, not
        /// the length of the path.
        /// </summary>
        private Vector3 _from;
        private Vector3 _last;
        private float _furthest;
        private int _restlessFrames;

        public float Walked { get; set; }

        public void Look(long frame)
        {
            var here = worker.Node.Position;
            Walked += Vector3.Distance(here, _last);
            // A worker who stands still without having arrived counts as restless too, which
            // catches one who is blocked as well as one who jitters.
            _restlessFrames += here != _last || !_agent.HasArrived ? 1 : 0;
            (_last, _furthest) = (here, Math.Max(_furthest, Vector3.Distance(here, _from)));
            if (frame % Window != 0) return;
            // More than 120 restless frames out of 180 are needed, so a worker waiting at his post
            // passes, as does one who went a metre away and came back.
            if (_restlessFrames > Window * 2 / 3 && _furthest < 1) Assert.Fail($"{this} gets nowhere at {here} in frame {frame}.");
            (_from, _furthest, _restlessFrames) = (here, 0, 0);
        }

        public override string ToString() => worker.Node.Name;
    }
}
