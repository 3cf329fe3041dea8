/*
 * Takes one admitted visitor through the walk in, the use, the step out and the clearing of the
 * doorway, in a single routine. _interactionPointBusy is set until the door has closed behind the
 * visitor, and _isExitClearing from then until the doorway is clear. IsOccupied joins the two and
 * holds back the next in line, while workers and the player's side look only at the first. The
 * visitor's callbacks are invoked along the way, OnFinished after the use has been counted.
 */
namespace Quorvale.Core;

// One visit, from admission until the doorway is clear again. Every walk has a time limit, so no visitor can block the cabin.
public sealed partial class ToiletStation
{
    private bool _interactionPointBusy;
    private bool _isExitClearing;

    /// <summary>Where a visitor stands, inside the door.</summary>
    public Node? InteractionPoint { get; init; }

    /// <summary>Where a visitor steps out to while the door is open.</summary>
    public Node? Doorstep { get; init; }

    public float MaxWaitToReachSlotSeconds { get; init; } = 6;
    public float MaxEnterWalkSeconds { get; init; } = 8;
    public float ExitClearDistance { get; init; } = 1.6f;
    public float MaxExitClearSeconds { get; init; } = 4;
    public bool IgnoreAvoidanceNearDoor { get; init; } = true;
    public Node? Door { get; init; }
    public Vector3 DoorClosedLocalEuler { get; init; }
    public Vector3 DoorOpenLocalEuler { get; init; } = new(0, 90, 0);
    public float DoorAnimDuration { get; init; } = 0.3f;
    public float CustomerUseDuration { get; init; } = 3;
    public Node? OccupiedBlurIcon { get; init; }

    public bool IsOccupied => _interactionPointBusy || _isExitClearing;

    private IEnumerable<Wait> Visit(Visitor visitor)
    {
        // The agent's avoidance setting is remembered before it is changed, so that the end of the
        // visit can restore what it was.
        var (agent, avoidedOthers) = (visitor.Agent, visitor.Agent.AvoidsOthers);
        _interactionPointBusy = true;
        if (IgnoreAvoidanceNearDoor) agent.AvoidsOthers = false;
        try
        {
            foreach (var wait in WalkIn(visitor)) yield return wait;
            // WalkIn opens the door only where there is an InteractionPoint. This swing covers the
            // other case, and its wait gives the door time to open.
            yield return SwingDoor(open: true);
            yield return SwingDoor(open: false);

            OccupiedBlurIcon?.IsActive = true;
            visitor.OnToiletEnter?.Invoke();
            yield return Wait.Seconds(CustomerUseDuration);
            visitor.OnToiletExit?.Invoke();
            OccupiedBlurIcon?.IsActive = false;

            yield return SwingDoor(open: true);
            agent.IsStopped = false;
            // Sent off while the door stands open; the wait after it gives the visitor time to
            // pass before the door closes.
            if (Doorstep is not null && visitor.IsPresent) agent.SetDestination(Doorstep.Position);
            yield return Wait.Seconds(DoorAnimDuration);
            yield return SwingDoor(open: false);

            (_interactionPointBusy, _isExitClearing) = (false, true);
            // The busy flag has to be down by now: CountUse may call SetDirty, which does nothing
            // while the flag is set.
            CountUse();
            if (visitor.IsPresent) visitor.OnFinished?.Invoke();
            // Waits until the visitor is ExitClearDistance away, has disappeared, or the time is
            // up, whichever comes first.
            for (var waited = 0f; waited < MaxExitClearSeconds && IsInDoorway(visitor); waited += Time.Delta) yield return Wait.NextFrame;
        }
        finally
        {
            // In the finally block, so that a callback that throws, or a routine disposed midway,
            // does not leave the cabin occupied or the agent without its avoidance.
            agent.AvoidsOthers = avoidedOthers;
            (_interactionPointBusy, _isExitClearing) = (false, false);
            OccupiedBlurIcon?.IsActive = false;
        }
    }

    private IEnumerable<Wait> WalkIn(Visitor visitor)
    {
        if (InteractionPoint is null) yield break;
        var agent = visitor.Agent;

        // Opened ahead, or the visitor would walk through it.
        SwingDoor(open: true);
        agent.IsStopped = false;
        agent.SetDestination(InteractionPoint.Position);
        for (var walked = 0f; visitor.IsPresent && agent.RemainingDistance > 0.15f; walked += Time.Delta)
        {
            // Past the limit, the agent is put on the point instead of walking on, so a blocked
            // path does not hold up the line.
            if (walked >= MaxEnterWalkSeconds) agent.Warp(InteractionPoint.Position);
            yield return Wait.NextFrame;
        }
        agent.IsStopped = true;
        agent.Node.Rotation = InteractionPoint.Rotation;
    }

    /// <summary>
    /// Distance is measured on the ground, so a difference in height does not count.
    /// </summary>
    private bool IsInDoorway(Visitor visitor) => visitor.IsPresent && GroundDistance(visitor.Agent, (InteractionPoint ?? Node).Position) < ExitClearDistance;

    private Wait SwingDoor(bool open)
    {
        if (Door is { LocalRotation: var from } door)
        {
            var to = Maths.Euler(open ? DoorOpenLocalEuler : DoorClosedLocalEuler);
            // A swing still under way is dropped and the new one starts from the present angle, so
            // a half-open door turns back without a jump.
            door.KillTweens();
            door.Tween(DoorAnimDuration, t => door.LocalRotation = Quaternion.Slerp(from, to, t));
        }
        // Returned even without a door, so a visit takes the same time either way. Callers that do
        // not yield it go on at once.
        return Wait.Seconds(DoorAnimDuration);
    }
}
