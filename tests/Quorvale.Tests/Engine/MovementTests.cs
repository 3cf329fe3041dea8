/*
 * Runs the engine's navigation, body physics, triggers and figure animation on a Stage, stepping
 * time by hand and asserting on the outcome. Each test builds a small scene, gives an agent, body
 * or animator its orders, then advances with Step or Wait before it reads positions and states,
 * because what it asserts comes from simulated frames. TwoRooms supplies the divided floor for the
 * path tests, and Contacts records trigger callbacks in the order in which they arrive.
 */
namespace Quorvale.Tests;

public class MovementTests
{
    /// <summary>A wall along x, with a door of some width in its middle.</summary>
    private static void TwoRooms(Node scene, float door)
    {
        scene.Attach(new NavSurface { Area = new(-10, -10, 10, 10) });
        // Each half is 10 long and centred 5 + door / 2 from the middle, so its inner end lies at
        // door / 2. With a door of 1.8 the right half runs from 0.9 to 10.9, past the surface's
        // edge at 10, which leaves the door as the only way through.
        foreach (var side in (int[])[-1, 1]) scene.Add("Wall", new(side * (5 + door / 2), 0, 0)).Attach(new Obstacle { Size = new(10, 0.36f) });
    }

    [Fact]
    public void A_crowd_passes_a_doorway_both_ways_without_touching_the_wall()
    {
        using var stage = new Stage(scene => TwoRooms(scene, door: 1.8f));
        var crowd = Enumerable.Range(0, 24).Select(i =>
        {
            // Consecutive numbers face each other across the wall, six columns wide and two rows
            // deep. For i = 13 the column is 0, the side is +1 and the row is 1, giving (-3, 0,
            // 4.2). The negated start used as destination is another walker's start, so the whole
            // crowd has to swap rooms through the one door.
            var start = new Vector3(i / 2 % 6 * 1.2f - 3, 0, (i % 2 * 2 - 1) * (3 + i / 12 * 1.2f));
            var agent = stage.Root.Add("Walker", start).Attach(new NavAgent { AvoidancePriority = 40 + i % 3 * 10 });
            agent.SetDestination(-start);
            return agent;
        }).ToList();

        for (var frame = 0; frame < 12 * 60; frame++)
        {
            stage.Step();
            // Checked after every step and not only at the end, so that a walker who clips the
            // wall for a single frame fails the test.
            Assert.All(crowd,
                agent => Assert.All(stage.App.Physics.Obstacles, wall => Assert.True(wall.Footprint.DistanceTo(agent.Node.Position.OnFloor()) > 0.15f)));
        }

        Assert.All(crowd, agent => Assert.True(Vector3.Distance(agent.Node.Position, agent.Destination) < 0.1f));
    }

    [Fact]
    public void Two_who_meet_head_on_step_aside()
    {
        using var stage = new Stage(scene => scene.Attach(new NavSurface { Area = new(-10, -10, 10, 10) }));
        // Both stand on z = 0 and each heads for the other's start, so without avoidance their
        // straight paths would coincide.
        NavAgent[] pair = [.. ((int[])[-4, 4]).Select(x => stage.Root.Add("Walker", new(x, 0, 0)).Attach(new NavAgent()))];
        foreach (var agent in pair) agent.SetDestination(-agent.Node.Position);

        // Min drives the simulation: each of the 240 elements takes one step and yields the
        // distance after it. The arrival check below relies on these steps having run.
        var closest = Enumerable.Range(0, 240).Min(_ =>
        {
            stage.Step();
            return Vector3.Distance(pair[0].Node.Position, pair[1].Node.Position);
        });

        Assert.True(closest > 0.6f, $"They came within {closest} m.");
        Assert.All(pair, agent => Assert.True(agent.HasArrived));
    }

    [Fact]
    public void A_path_is_known_at_once_ends_as_near_as_it_can_and_follows_a_door_that_opens()
    {
        using var stage = new Stage(scene => TwoRooms(scene, door: 2));
        // As wide as the door, so it closes the gap from -1 to 1 and cuts the rooms apart.
        var barrier = stage.Root.Add("Barrier").With(new Obstacle { Size = new(2, 0.3f) });
        var agent = stage.Root.Add("Walker", new(6, 0, -3)).Attach(new NavAgent());

        agent.SetDestination(new(6, 0, 3));
        // Read before any step, so the path must be there when SetDestination returns. The wall's
        // near face is 2.82 away, and the path has to end a little short of it.
        Assert.InRange(agent.RemainingDistance, 2, 2.6f);
        stage.Wait(3);
        // Arrival is measured against the end of the reachable path, not the destination asked
        // for, which lies beyond the wall.
        Assert.True(agent.HasArrived && agent.Node.Position.Z < 0);

        barrier.IsActive = false;
        stage.Step();
        // No new destination is given. The straight line to the goal is at most about 4, so 11 to
        // 14 shows that the path now goes round by the door.
        Assert.InRange(agent.RemainingDistance, 11, 14);
        stage.Wait(6);
        Assert.True(Vector3.Distance(agent.Node.Position, new(6, 0, 3)) < 0.1f);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(60)]
    public void A_body_slides_along_a_wall_and_never_through_it(float speed)
    {
        using var stage = new Stage(scene => scene.Add("Wall").Attach(new Obstacle { Size = new(200, 0.2f) }));
        // At 60 the body crosses the wall's thickness of 0.2 in 1/300 of a second, so testing only
        // where a step ends could miss the wall.
        var body = stage.Root.Add("Body", new(0, 0, -1)).Attach(new Body { Velocity = new Vector3(1, 0, 1) * speed });

        stage.Wait(1);

        // The wall takes away the motion along z alone: a second at full speed along x remains,
        // and z stops at the near face, -0.1, less the radius.
        Assert.Equal(speed, body.Position.X, tolerance: 0.1f);
        Assert.Equal(-0.1f - body.Radius, body.Position.Z, tolerance: 0.01f);
    }

    [Fact]
    public void A_body_moves_evenly_when_frames_and_physics_steps_do_not_line_up()
    {
        using var stage = new Stage();
        var body = stage.Root.Add("Body").Attach(new Body { Velocity = new(6, 0, 0) });
        stage.Step(3);

        for (var frame = 0; frame < 50; frame++)
        {
            var before = body.Node.Position.X;
            stage.App.Step(1f / 144);
            // The node's position is compared, and it must advance by 6 / 144, about 0.042, in
            // every frame, whether or not a physics step fell into it.
            Assert.Equal(6f / 144, body.Node.Position.X - before, tolerance: 0.001f);
        }
    }

    [Fact]
    public void A_trigger_that_appears_around_a_body_is_entered_and_switching_either_off_is_an_exit()
    {
        using var stage = new Stage();
        var (body, contacts) = (stage.Root.Add("Body").With(new Body()), new Contacts());
        var volume = stage.Root.Add(new Node("Volume").Hidden().With(Trigger.Box(2, 2), contacts));

        // Two steps follow each switch: the first brings the enter and the second the stay, while
        // an exit must be heard only once. The listener sits on the volume, so it has to hear the
        // last exit although its own node was just switched off.
        foreach (var (node, isActive) in new[] { (volume, true), (body, false), (body, true), (volume, false) })
        {
            node.IsActive = isActive;
            stage.Step(2);
        }

        Assert.Equal(["enter", "stay", "exit", "enter", "stay", "exit"], contacts.Heard);
    }

    [Fact]
    public void A_figure_blends_between_its_states_and_returns_from_a_triggered_one()
    {
        using var stage = new Stage();
        var figure = stage.Root.Add(Figure.Of(People.Owner));
        var (animator, leg) = (figure.Get<Animator>()!, figure.Find("Leg_L")!);

        animator.SetFloat("Speed", 4);
        stage.Wait(0.6);
        Assert.Equal("Walk", animator.CurrentState);

        var inStride = leg.LocalRotation;
        animator.SetFloat("Speed", 0);
        animator.SetTrigger("ReceiveItem");
        stage.Step();
        Assert.Equal("Receive", animator.CurrentState);
        // One step into the new state the leg must still be within about 5 degrees of its stride,
        // so the change is a blend and not a jump. The second half makes sure that the stride was
        // over 16 degrees from rest, as the first would otherwise prove nothing.
        Assert.True(Quaternion.Dot(inStride, leg.LocalRotation) > 0.999f && Quaternion.Dot(inStride, Quaternion.Identity) < 0.99f);

        stage.Wait(2);
        Assert.Equal(("Idle", Quaternion.Identity), (animator.CurrentState, leg.LocalRotation));
    }

    [Fact]
    public void A_figure_switched_off_and_on_walks_on_in_step_but_leaves_a_state_that_plays_once()
    {
        using var stage = new Stage();
        var animator = stage.Root.Add(Figure.Of(People.Owner)).Get<Animator>()!;
        animator.SetFloat("Speed", 4);
        stage.Wait(0.6);

        var stride = animator.NormalizedTime;
        animator.IsEnabled = false;
        stage.Wait(0.3);
        animator.IsEnabled = true;
        // Exact equality: the 0.3 seconds spent switched off must not move the walk on.
        Assert.Equal(("Walk", stride), (animator.CurrentState, animator.NormalizedTime));

        animator.SetFloat("Speed", 0);
        animator.SetTrigger("ReceiveItem");
        stage.Step();
        // No step lies between off and on, so the switch alone has to drop the triggered state and
        // start Idle from zero.
        animator.IsEnabled = false;
        animator.IsEnabled = true;
        Assert.Equal(("Idle", 0f), (animator.CurrentState, animator.NormalizedTime));
    }

    private sealed class Contacts : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnTriggerEnter(Collider other) => Heard.Add("enter");

        protected override void OnTriggerStay(Collider other) => Heard.Add("stay");

        protected override void OnTriggerExit(Collider other) => Heard.Add("exit");
    }
}
