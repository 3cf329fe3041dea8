/*
 * Holds the visitors who wait for the cabin and admits them one by one. TryUseToiletCustomer puts
 * a visitor at the end of _queue, starts its own WaitForTurn, and makes sure that the shared
 * KeepLineInOrder runs. The latter keeps sending the agents to their places, while WaitForTurn
 * hands its visitor to Visit when the cabin is free. The index in the list is the place in the
 * line, with 0 at the head.
 */
namespace Quorvale.Core;

// The line in front of the door. A visitor hands over its agent, and the station walks it from then on.
public sealed partial class ToiletStation
{
    private const float QueueRefreshInterval = 0.25f;

    private readonly List<Visitor> _queue = [];
    private Routine? _queueRefresh;

    /// <summary>The head of the line.</summary>
    public Node? QueueStart { get; init; }

    public float QueueSpacing { get; init; } = 1.5f;

    /// <summary>The one inside is not counted.</summary>
    public int MaxQueueSize { get; init; } = 3;

    /// <summary>The least distance kept behind the visitor ahead.</summary>
    public float SlotClearanceBuffer { get; init; } = 0.6f;

    /// <summary>From the head to the back of the line, as <see cref="QueueStart"/> sees it.</summary>
    public Vector3 QueueLocalDirection { get; init; } = Vector3.UnitZ;

    public bool HoldQueueBackWhileDoorBusy { get; init; } = true;
    public float SlotArriveRadius { get; init; } = 0.6f;

    /// <summary>
    /// Dirt or missing tissue turns newcomers away, but those already in line stay and wait until
    /// the station is in order again.
    /// </summary>
    public bool CanJoinQueue => IsUnlocked && !_isDisabled && IsInOrder && _queue.Count < MaxQueueSize;

    private bool IsInOrder => !IsDirty && !_workerInteracting && HasTissue;

    public bool TryUseToiletCustomer(NavAgent? agent, Action? onFinished, Action? onToiletEnter, Action? onToiletExit)
    {
        if (agent is null || !CanJoinQueue) return false;
        var visitor = new Visitor(agent, onFinished, onToiletEnter, onToiletExit);
        _queue.Add(visitor);
        RefreshPlaces();
        // The refresh ends when the line runs empty, so the next visitor has to start it again.
        if (_queueRefresh is not { IsRunning: true }) _queueRefresh = StartRoutine(KeepLineInOrder());
        StartRoutine(WaitForTurn(visitor));
        return true;
    }

    /// <summary>
    /// With a spacing of 1.5, places 0, 1 and 2 lie 0, 1.5 and 3 behind the head. Without a
    /// QueueStart, every place is the station's own position.
    /// </summary>
    public Vector3 SpotOf(int place) => QueueStart is null ? Node.Position : QueueStart.Position + Backwards(QueueStart) * QueueSpacing * place;

    private static float GroundDistance(NavAgent agent, Vector3 point) => Vector2.Distance(agent.Node.Position.OnFloor(), point.OnFloor());

    /// <summary>
    /// A direction near zero cannot be normalized, so the Z axis takes its place. The head's
    /// rotation then turns it into the scene's space.
    /// </summary>
    private Vector3 Backwards(Node head) =>
        Vector3.Transform(QueueLocalDirection.LengthSquared() > 0.0001f ? Vector3.Normalize(QueueLocalDirection) : Vector3.UnitZ, head.Rotation);

    private IEnumerable<Wait> KeepLineInOrder()
    {
        while (_queue.Count > 0)
        {
            yield return Wait.Seconds(QueueRefreshInterval);
            RefreshPlaces();
        }
    }

    private void RefreshPlaces()
    {
        if (QueueStart is null) return;
        // While the cabin is occupied, everyone stands one place further back, which leaves the
        // head free for the one coming out.
        var (back, shift) = (Backwards(QueueStart), HoldQueueBackWhileDoorBusy && IsOccupied ? 1 : 0);
        for (var i = 0; i < _queue.Count; i++)
        {
            if (_queue[i].Agent is not { IsOnNavMesh: true } agent) continue;
            var target = SpotOf(i + shift);
            // Measured along the line, a target less than 1.5 - 0.6 = 0.9 behind the visitor ahead
            // is replaced by a spot 0.6 behind that visitor. If the one ahead is still 3 from the
            // head, the next goes to 3.6 instead of walking past to its place at 1.5.
            if (i > 0 && _queue[i - 1].Agent.Node.Position is var ahead && Vector3.Dot(target - ahead, back) < QueueSpacing - SlotClearanceBuffer)
                target = ahead + back * SlotClearanceBuffer;
            agent.IsStopped = false;
            agent.SetDestination(target);
        }
    }

    private IEnumerable<Wait> WaitForTurn(Visitor visitor)
    {
        for (var allowedFor = 0f; visitor.IsPresent;)
        {
            // The visitor stays in the queue until this loop ends, so there is a first element to
            // compare with.
            var isAllowed = _queue[0] == visitor && !IsOccupied && IsInOrder;
            // Counts unbroken time only: if the cabin gets occupied or out of order, the wait
            // starts again from 0.
            allowedFor = isAllowed ? allowedFor + Time.Delta : 0;
            var isAtHead = QueueStart is null || GroundDistance(visitor.Agent, SpotOf(0)) <= SlotArriveRadius;
            // A head of the line who cannot get to its spot is admitted after the time limit, so
            // it does not hold up those behind.
            if (isAllowed && (isAtHead || allowedFor >= MaxWaitToReachSlotSeconds))
            {
                StartRoutine(Visit(visitor));
                break;
            }
            yield return Wait.NextFrame;
        }
        // Reached after admission and also when the visitor has disappeared; in both cases the
        // others move up.
        _queue.Remove(visitor);
        RefreshPlaces();
    }

    private sealed record Visitor(NavAgent Agent, Action? OnFinished, Action? OnToiletEnter, Action? OnToiletExit)
    {
        public bool IsPresent => Agent.Node.IsActiveInScene;
    }
}
