/*
 * Takes a guest who has finished its meal past the juice machine before the exit. TryJuice draws
 * the chance and either starts FetchJuice or calls GoToExit at once. FetchJuice joins a slot's
 * line, waits, walks up, buys, leaves the line and then goes to the exit itself. The slot joined
 * is kept in a field, so that ForgetJuice can also leave the line when a visit is cut short.
 */
namespace Quorvale.Core;

// The stop at the juice machine on the way out.
public sealed partial class DineInCustomer
{
    private const int NoSlot = -1;
    private const float PouringSeconds = 1.5f;

    private int _currentJuiceSlot = NoSlot;
    private Node? _heldJuice;

    /// <summary>What holds a bought juice.</summary>
    public Node? HandTransform { get; init; }

    public float MaxQueueWaitSeconds { get; init; } = 15;

    /// <summary>A guest who has not reached the machine by then buys from where it is.</summary>
    public float MaxWalkToStandPointSeconds { get; init; } = 8;

    public void UpdateJuiceQueueDestination(Vector3 newPosition)
    {
        if (_isLeaving && Agent is { IsOnNavMesh: true }) Agent.SetDestination(newPosition);
    }

    /// <summary>
    /// The last case means three slots or more, since TryJuice asks only when at least one is
    /// unlocked.
    /// </summary>
    private static float JuiceChance(int unlockedSlots) => unlockedSlots switch { 1 => 0.2f, 2 => 0.35f, _ => 0.5f };

    /// <summary>
    /// The routine is kept in _leavingRoutine, so that ClearPlace can stop it halfway.
    /// </summary>
    private void TryJuice()
    {
        if (JuiceMachine.Instance is { UnlockedSlots: > 0 } machine && App.Random.NextSingle() <= JuiceChance(machine.UnlockedSlots))
            _leavingRoutine = StartRoutine(FetchJuice(machine, machine.GetRandomUnlockedSlotIndex()));
        else
            GoToExit();
    }

    private IEnumerable<Wait> FetchJuice(JuiceMachine machine, int slot)
    {
        _currentJuiceSlot = slot;
        WalkTo(machine.JoinQueue(slot, this));
        for (var waited = 0f; !machine.IsFirstInQueue(slot, this) && waited < MaxQueueWaitSeconds; waited += Time.Delta) yield return Wait.NextFrame;

        // Asked again because the loop also ends when time runs out; a guest who is still not
        // first goes on without juice.
        if (machine.IsFirstInQueue(slot, this))
        {
            if (machine.GetStandPointForSlot(slot) is { } standPoint)
            {
                WalkTo(standPoint.Position);
                for (var walked = 0f; !IsWithin(0.1f) && walked < MaxWalkToStandPointSeconds; walked += Time.Delta) yield return Wait.NextFrame;
                // Looser than the 0.1 of the walk, so one who has arrived passes; one whose walk
                // timed out farther off is not turned.
                if (IsWithin(0.15f))
                {
                    Agent?.ResetPath();
                    Node.Rotation = standPoint.Rotation;
                }
            }
            yield return Wait.Seconds(PouringSeconds);
            Hold(machine.OrNull()?.BuyJuice(slot, Node));
        }
        LeaveJuiceLine();
        GoToExit();
    }

    private void Hold(Template? cup)
    {
        if (cup is null || HandTransform is null) return;
        _heldJuice = ObjectPoolManager.Spawn(cup, Vector3.Zero);
        _heldJuice?.SetParent(HandTransform);
        _animator?.SetBool("IsHolding", true);
    }

    /// <summary>
    /// Forgetting the slot makes a second call harmless: FetchJuice leaves the line, and
    /// ForgetJuice calls here again at the end of the visit.
    /// </summary>
    private void LeaveJuiceLine()
    {
        if (_currentJuiceSlot != NoSlot) JuiceMachine.Instance?.LeaveQueue(_currentJuiceSlot, this);
        _currentJuiceSlot = NoSlot;
    }

    private void ForgetJuice()
    {
        LeaveJuiceLine();
        ObjectPoolManager.Return(_heldJuice);
        _heldJuice = null;
        _animator?.SetBool("IsHolding", false);
    }
}
