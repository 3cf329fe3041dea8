/*
 * Leads a guest from its seat back to the pool. StandUp frees the seat and wakes the agent; an
 * ordinary guest then goes through TryToilet and TryJuice to GoToExit, while VIPs, hosted guests
 * and angry ones skip both stops. GoToExit only sets the course and a flag: OnFrame watches the
 * distance and the timer and calls ReturnToPool. OnDisabled wipes what the visit left on the body.
 */
namespace Quorvale.Core;

// After the meal: stand up, perhaps a toilet, perhaps a juice, the exit, and back to the pool with nothing kept.
public sealed partial class DineInCustomer
{
    private static readonly AppLocal<Signal<DineInCustomer>> VipLeft = new(() => new());

    private Routine? _leavingRoutine;
    private bool _isLeaving;
    private bool _isHeadingToExit;
    /// <summary>
    /// OnFrame adds to it all the time; it means something only after GoToExit has set it to zero.
    /// </summary>
    private float _exitTimer;

    /// <summary>Any VIP, just before it goes back to the pool.</summary>
    public static Signal<DineInCustomer> OnVIPCustomerLeft => VipLeft.Value;

    public Node? AngryIcon { get; init; }
    public float StandUpAnimationDelay { get; init; } = 1;

    /// <summary>A guest who has not reached the exit by then vanishes where it is.</summary>
    public float MaxExitWalkSeconds { get; init; } = 15;

    public float DineInToiletUseChance { get; init; } = 0.9f;

    /// <summary>
    /// StandUp has to come first, as its ClearPlace stops whatever _leavingRoutine holds. Table
    /// charges before calling this, while AssignedSeat is still known.
    /// </summary>
    public void FinishEatingAndLeave()
    {
        StandUp();
        _leavingRoutine = After(StandUpAnimationDelay, IsHostedActivityGuest || IsVIP ? GoToExit : TryToilet);
    }

    public void LeaveAngryAndGo()
    {
        StandUp();
        AngryIcon?.IsActive = true;
        GoToExit();
    }

    protected override void OnDisabled()
    {
        if (IsDestroyed) return;
        // Before ForgetVisit, which drops the table and the seat without vacating them.
        LeaveSeat();
        ForgetVisit();
        Model?.KillTweens();
        _animator?.Rebind();
        HostedCourseServed.Clear();
        HostedGuestLeft.Clear();
    }

    private void StandUp()
    {
        // Seats stand where nobody can walk.
        if (HasArrivedAtSeat && App.Navigation.Sample(Node.Position, maxDistance: 3) is { } floor) HopTo(floor, Node.Rotation);
        _isLeaving = true;
        // SitDown switched the agent off; it comes back on only after the hop to walkable floor.
        Agent?.IsEnabled = true;
        ClearPlace();
        LeaveSeat();
    }

    private void ClearPlace()
    {
        // Otherwise a guest who gets up within the sitting delay would still have its order bubble
        // shown by ShowOrder.
        _sitDownRoutine?.Stop();
        _leavingRoutine?.Stop();
        _animator?.SetBool("IsEating", false);
        _animator?.SetBool("IsSitting", false);
        OrderBubble?.IsActive = false;
        VipOrderIcons?.Clear();
        ClearDishes();
    }

    private void LeaveSeat()
    {
        // The fields are emptied before VacateSeat runs, so whatever it sets off finds this guest
        // seatless, and a second call vacates nothing.
        var (table, seat) = (_assignedTable, AssignedSeat);
        (_assignedTable, AssignedSeat, HasArrivedAtSeat) = (null, null, false);
        if (seat is not null) table?.VacateSeat(seat, this);
    }

    private void TryToilet()
    {
        // Joining the station comes last, so nobody is put in line who lost the draw or cannot
        // walk. TryJuice is handed over as a callback, and is called directly below when no place
        // was got.
        var isInLine = ToiletManager.Instance is { } toilets
            && App.Random.NextSingle() <= DineInToiletUseChance
            && toilets.TryFindAvailableStation(out var station)
            && Agent is { IsOnNavMesh: true }
            && station.TryUseToiletCustomer(Agent, TryJuice, () => SetUsingToilet(true), () => SetUsingToilet(false));
        if (!isInLine) TryJuice();
    }

    private void SetUsingToilet(bool isInside) => _animator?.SetBool("IsUsingToilet", isInside);

    private void GoToExit()
    {
        if (Agent is not { IsOnNavMesh: true } || _exitPoint is null)
        {
            ReturnToPool();
            return;
        }
        WalkTo(Offstage.Of(_exitPoint));
        (_isHeadingToExit, _exitTimer) = (true, 0);
    }

    private void ReturnToPool()
    {
        // An inactive body has already gone back, so a second call raises no signal twice.
        if (!Node.IsActive) return;
        _isHeadingToExit = false;
        // Raised before the return to the pool, while Data and the hosted flag, which ForgetVisit
        // clears, can still be read.
        if (IsHostedActivityGuest) HostedGuestLeft.Raise(this);
        if (IsVIP) OnVIPCustomerLeft.Raise(this);
        ObjectPoolManager.Return(Node);
    }

    /// <summary>
    /// Runs at both ends of a visit, from BeginVisit and OnDisabled. As it clears the hosted flag,
    /// InitializeForHostedActivity sets that only after Initialize.
    /// </summary>
    private void ForgetVisit()
    {
        ClearPlace();
        ForgetJuice();
        _order.Clear();
        (Data, PendingVIPOrder, _exitPoint, _assignedTable, AssignedSeat, _deliveryZone) = (null, null, null, null, null, null);
        (HasArrivedAtSeat, _isLeaving, _isHeadingToExit, IsHostedActivityGuest) = (false, false, false, false);
        OrderIcon?.Sprite = null;
        NoSeatIcon?.IsActive = false;
        AngryIcon?.IsActive = false;
    }
}
