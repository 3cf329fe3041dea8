/*
 * Pins down the order in which the engine calls components, and what ends routines and tweens.
 * Probes write each call they receive into one shared list, and the tests compare that list with
 * the expected sequence after stepping a small stage. The order of entries is therefore the result
 * itself, and a changed order is a changed contract for the components. The last test runs two
 * whole games side by side to show that their state stays apart.
 */
namespace Quorvale.Tests;

public class LifeCycleTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void Components_take_each_step_by_execution_order_and_then_by_creation()
    {
        // The probe named first is added last; only its order of -1 can bring it to the front.
        using var stage = new Stage(scene => scene.With(new Probe("a", _calls), new Probe("b", _calls), new Probe("first", _calls, order: -1)));

        stage.Step();

        string[] steps = ["created", "enabled", "started", "fixed", "frame", "late"];
        // The steps form the outer loop: all probes finish one step before any begins the next, as
        // in "first created, a created, b created, first enabled".
        Assert.Equal(steps.SelectMany(step => new[] { $"first {step}", $"a {step}", $"b {step}" }), _calls);
    }

    [Fact]
    public void A_scene_load_destroys_the_old_scene_then_enables_the_new_then_announces_it_and_only_then_starts_it()
    {
        using var stage = new Stage(scene => scene.Add("Old").Attach(new Probe("old", _calls)), scene => scene.Add("New").Attach(new Probe("new", _calls)));
        stage.App.Scenes.OnSceneLoaded.Add(name => _calls.Add($"{name} loaded"));
        stage.Step();
        // Drops the old scene's start-up calls, so that the list begins with the load.
        _calls.Clear();

        stage.App.Scenes.Load("Scene1");
        stage.Step();

        // The calls of the new scene's first frame follow, and are left out of the comparison.
        Assert.Equal(["old disabled", "old destroyed", "new created", "new enabled", "Scene1 loaded", "new started"], _calls.Take(6));
    }

    [Fact]
    public void An_inactive_object_is_created_when_first_switched_on_and_started_only_once()
    {
        using var stage = new Stage();
        // Hidden before it joins the scene, so the probe never sees an active moment.
        var node = stage.Root.Add(new Node("Late").Hidden().With(new Probe("p", _calls)));
        stage.Step();
        Assert.Empty(_calls);

        foreach (var isActive in (bool[])[true, false, true])
        {
            node.IsActive = isActive;
            stage.Step();
        }

        // The calls that repeat each frame are filtered out. What remains shows that switching on
        // again enables the component but neither creates nor starts it a second time.
        Assert.Equal(
            ["p created", "p enabled", "p started", "p disabled", "p enabled"], _calls.Where(call => call is not ("p fixed" or "p frame" or "p late")));
    }

    [Fact]
    public void A_surviving_manager_keeps_its_place_and_the_copy_in_the_next_scene_goes()
    {
        using var stage = new Stage(scene => scene.Add("Manager").Attach(new Survivor()));
        var first = Survivor.Instance!;

        // Loads the same scene again, which builds a second Survivor beside the one that was kept.
        // The newcomer has to give way.
        stage.App.Scenes.Load(0);
        stage.Step();
        Assert.Same(first, Assert.Single(stage.App.Scenes.FindAll<Survivor>(includeInactive: true)));

        first.Node.Destroy();
        // Destroying the holder must clear the instance, or later code would go on using a dead
        // object.
        Assert.Null(Survivor.Instance);
    }

    [Theory]
    [InlineData("deactivated", false)]
    [InlineData("destroyed", true)]
    [InlineData("unloaded", true)]
    public void Routines_end_with_their_objects_activity_and_tweens_with_its_life(string fate, bool tweenEnds)
    {
        using var stage = new Stage();
        var owner = stage.Root.Add("Owner").Attach(new Plain());
        owner.StartRoutine(Forever());
        var tween = owner.Node.Tween(5, _ => { }).Then(() => _calls.Add("completed")).Finally(done => _calls.Add($"tween ended {done}"));
        // The routine has run up to its first wait already, inside StartRoutine and without a
        // step.
        Assert.Equal(["ran"], _calls);

        if (fate == "deactivated") owner.Node.IsActive = false;
        else if (fate == "destroyed") owner.Node.Destroy();
        else stage.App.Scenes.Load(0);
        // Long enough for a living routine to add further "ran" entries, yet shorter than the
        // tween's 5 seconds, so a surviving tween is still alive afterwards.
        stage.Wait(2);

        // Ending a routine early still runs its finally block. A tween that is cut off reports
        // False and skips "completed"; on a deactivated object it carries on and reports nothing
        // yet.
        Assert.Equal(tweenEnds ? ["ran", "finally", "tween ended False"] : ["ran", "finally"], _calls);
        Assert.NotEqual(tweenEnds, tween.IsAlive);

        IEnumerable<Wait> Forever()
        {
            try
            {
                while (true)
                {
                    _calls.Add("ran");
                    yield return Wait.Seconds(1);
                }
            }
            finally
            {
                _calls.Add("finally");
            }
        }
    }

    [Fact]
    public void Only_real_time_passes_while_game_time_is_stopped()
    {
        using var stage = new Stage();
        var owner = stage.Root.Attach(new Plain());
        stage.App.Time.Scale = 0;
        owner.StartRoutine(Note(Wait.Seconds(0.1f), "game"));
        owner.StartRoutine(Note(Wait.RealSeconds(0.1f), "real"));

        // Five steps stay short of 0.1 seconds and the sixth reaches it. At a scale of 0 the
        // game-time wait gets no nearer to its end.
        stage.Step(5);
        Assert.Empty(_calls);
        stage.Step();
        Assert.Equal(["real"], _calls);

        IEnumerable<Wait> Note(Wait wait, string note)
        {
            yield return wait;
            _calls.Add(note);
        }
    }

    [Fact]
    public void An_exception_in_one_component_is_logged_and_the_frame_goes_on()
    {
        // The faulty component comes first, so the probe is called in that frame only if the
        // exception was contained.
        using var stage = new Stage(scene => scene.With(new Faulty(), new Probe("p", _calls)));

        stage.Step();

        Assert.Contains("p frame", _calls);
        // RemoveAll returns how many it took out, so this counts the expected error and clears it
        // from the list in one go.
        Assert.Equal(1, stage.Machine.Errors.RemoveAll(error => error.Contains("out of order")));
    }

    [Fact]
    public void Two_games_in_one_process_share_nothing()
    {
        using var one = TestCafe.Start(money: 100);
        using var other = TestCafe.Start(money: 7);
        var heardByOther = 0;
        TutorialSignals.OnZoneUnlocked.Add(_ => heardByOther++);
        // Steps the other game within each frame of the first, so that any shared state would be
        // mixed up while the zone is being paid for.
        one.AfterFrame = other.Step;

        one.StandIn("tea").Await(() => one.Data.UnlockedZoneIDs.Count > 0);

        // The first game pays 30 for the zone, from 100 down to 70. The second keeps its 7 and
        // hears no signal.
        Assert.Equal((70, 7, 0), (one.Money, other.Money, heardByOther));
        Assert.Empty(other.Data.UnlockedZoneIDs);
    }

    /// <summary>
    /// Records each life-cycle call under its name. The list comes from the test, so several probes
    /// write into one sequence.
    /// </summary>
    private sealed class Probe(string name, List<string> calls, int order = 0) : Component
    {
        protected override int ExecutionOrder => order;

        protected override void OnCreated() => calls.Add($"{name} created");

        protected override void OnEnabled() => calls.Add($"{name} enabled");

        protected override void OnStarted() => calls.Add($"{name} started");

        protected override void OnFixedStep() => calls.Add($"{name} fixed");

        protected override void OnFrame() => calls.Add($"{name} frame");

        protected override void OnLateFrame() => calls.Add($"{name} late");

        protected override void OnDisabled() => calls.Add($"{name} disabled");

        protected override void OnDestroyed() => calls.Add($"{name} destroyed");
    }

    private sealed class Survivor : SingleInstance<Survivor>
    {
        protected override bool SurvivesSceneLoads => true;
    }

    private sealed class Plain : Component;

    private sealed class Faulty : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("out of order");
    }
}
