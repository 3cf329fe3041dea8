/*
 * Tries NavMeshStuckResolver and WorkerSoftSeparation, the helpers that keep agents out of each
 * other's way, on a bare floor without a cafe. Floor builds the walkable stage and Stand puts one
 * agent with one helper on it.
 */
namespace Quorvale.Tests;

public class CrowdingTests
{
    /// <summary>
    /// The boost takes 10 off the priority but stops at zero: 50 becomes 40, and 5 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(50, 40)]
    [InlineData(5, 0)]
    public void An_agent_that_cannot_get_on_steps_aside_and_has_precedence_for_a_second(int priority, int boosted)
    {
        using var stage = Floor();
        var agent = Stand(stage, 0, new NavMeshStuckResolver());
        (agent.Speed, agent.AvoidancePriority) = (0, priority);
        // Standing still without a destination does not count as being stuck.
        stage.Wait(3);
        Assert.Equal((default, priority), (agent.Node.Position, agent.AvoidancePriority));

        agent.SetDestination(new Vector3(0, 0, 5));
        stage.Wait(1.3);
        Assert.Equal(boosted, agent.AvoidancePriority);
        Assert.NotEqual(0, agent.Node.Position.X);

        stage.Wait(1);
        Assert.Equal(priority, agent.AvoidancePriority);
    }

    /// <summary>
    /// At distance 0 there is no direction to push in, yet the two must still part.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void Workers_who_stand_too_close_part_and_then_keep_still(float apart)
    {
        using var stage = Floor();
        var (one, other) = (Stand(stage, 0, new WorkerSoftSeparation()), Stand(stage, apart, new WorkerSoftSeparation()));
        var far = Stand(stage, 5, new WorkerSoftSeparation());

        stage.Wait(2);

        Assert.InRange(Vector3.Distance(one.Node.Position, other.Node.Position), 1.2f, 1.25f);
        Assert.Equal(5, far.Node.Position.X);
    }

    [Fact]
    public void A_worker_ignores_those_outside_its_mask_who_still_make_room_for_it()
    {
        using var stage = Floor();
        // Mask 1 holds only the bit of layer 0, so the worker on layer 1 is outside it.
        var (aloof, other) = (Stand(stage, 0, new WorkerSoftSeparation { WorkerMask = 1 }), Stand(stage, 0.3f, new WorkerSoftSeparation { Layer = 1 }));

        stage.Wait(0.5);

        Assert.Equal(0, aloof.Node.Position.X);
        Assert.Equal(0.9, other.Node.Position.X, tolerance: 0.03);
    }

    private static Stage Floor() => new(root => root.Attach(new NavSurface { Area = new(-10, -10, 10, 10) }));

    private static NavAgent Stand(Stage stage, float x, Component helper) => stage.Root.Add("Worker", new Vector3(x, 0, 0)).With(helper).Attach(new NavAgent());
}
