namespace Quorvale.Core;

/// <summary>A guest who walks to a seat, sits down and orders. It waits for its food for as long as it takes.</summary>
public sealed partial class DineInCustomer : Component
{
    private const float TickInterval = 0.1f;
    private const float HopSeconds = 0.25f;

    private Animator? _animator;
    private Node? _exitPoint;
    private Table? _assignedTable;
    private TableDeliveryZone? _deliveryZone;
    private Routine? _sitDownRoutine;
    private float _animationUpdateTimer;

    public Node? OrderBubble { get; init; }
    public Image? OrderIcon { get; init; }

    /// <summary>Shown while the guest stands in line for a seat.</summary>
    public Node? NoSeatIcon { get; init; }

    /// <summary>The figure, which hops after the body when that is put on a seat or off it.</summary>
    public Node? Model { get; init; }

    public float SitDownAnimationDelay { get; init; } = 0.6f;

    public NavAgent? Agent { get; private set; }
    public CustomerData? Data { get; private set; }
    public bool IsVIP => Data is { IsVIP: true };
    public int VIPMultiplier => Data is { IsVIP: true } vip ? vip.VipRewardMultiplier : 1;

    /// <summary>None in the waiting line, and once the guest has stood up.</summary>
    public Seat? AssignedSeat { get; private set; }

    public bool HasArrivedAtSeat { get; private set; }

    /// <summary>What a VIP is going to order when it has sat down.</summary>
    public IReadOnlyList<ProductData>? PendingVIPOrder { get; private set; }

    public void Initialize(
        ProductData? product, Table? table, Seat? seat, Node? exitPoint, TableDeliveryZone? deliveryZone, CustomerData? data,
        IReadOnlyList<ProductData>? vipOrder = null)
    {
        BeginVisit(exitPoint, data, vipOrder);
        (_assignedTable, AssignedSeat, _deliveryZone) = (table, seat, deliveryZone);
        if (PendingVIPOrder is null && product is not null) PlaceOrder([product]);
        if (seat is not null) WalkTo(seat.SeatTransform.Position);
    }

    /// <summary>The spawner says where to stand.</summary>
    public void InitializeForWaitingLine(Node? exitPoint, CustomerData? data, IReadOnlyList<ProductData>? vipOrder)
    {
        BeginVisit(exitPoint, data, vipOrder);
        NoSeatIcon?.IsActive = true;
    }

    protected override void OnCreated()
    {
        (Agent, _animator) = (Node.Get<NavAgent>(), Node.GetInChildren<Animator>());

        // It has to show while the bubble is hidden.
        if (NoSeatIcon is null || OrderBubble is not { Parent: { } holder } || NoSeatIcon.Parent != OrderBubble) return;
        var position = NoSeatIcon.Position;
        NoSeatIcon.SetParent(holder);
        NoSeatIcon.Position = position;
    }

    protected override void OnFrame()
    {
        _exitTimer += Time.Delta;
        if ((_animationUpdateTimer += Time.Delta) < TickInterval) return;
        _animationUpdateTimer = 0;
        _animator?.SetFloat("Speed", Agent?.Velocity.Length() ?? 0);
        if (AssignedSeat is { } seat && !HasArrivedAtSeat)
        {
            // A table that has only just been bought is still growing into its place.
            Agent?.SetDestination(seat.SeatTransform.Position);
            if (IsWithin(0.1f)) SitDown(seat);
        }
        // Nobody vanishes where the camera has come to look.
        if (_isHeadingToExit && _exitPoint is not null) Agent?.SetDestination(Offstage.Of(_exitPoint, Agent.Destination));
        if (_isHeadingToExit && (_exitTimer >= MaxExitWalkSeconds || IsWithin(1.2f))) ReturnToPool();
    }

    private void BeginVisit(Node? exitPoint, CustomerData? data, IReadOnlyList<ProductData>? vipOrder)
    {
        ForgetVisit();
        (_exitPoint, Data, PendingVIPOrder) = (exitPoint, data, vipOrder is { Count: > 0 } ? vipOrder : null);
        Agent?.IsEnabled = true;
        Agent?.IsStopped = false;
    }

    private void WalkTo(Vector3 destination)
    {
        Agent?.IsStopped = false;
        Agent?.SetDestination(destination);
    }

    private bool IsWithin(float metres) => Agent is null || Agent.RemainingDistance <= Agent.StoppingDistance + metres;

    private void SitDown(Seat seat)
    {
        HasArrivedAtSeat = true;
        Agent?.IsEnabled = false;
        HopTo(seat.SeatTransform.Position, seat.SeatTransform.Rotation);
        _animator?.SetFloat("SeatType", (float)seat.Type);
        _animator?.SetBool("IsSitting", true);
        if (PendingVIPOrder is { } order) PlaceOrder(IsVIP ? order : [order[0]]);
        PendingVIPOrder = null;
        _assignedTable?.SetCustomerReady(this);
        _sitDownRoutine = After(SitDownAnimationDelay, ShowOrder);
        Voices.MaybeSay(Data?.OrderDialogues, chance: 0.4f);
    }

    private void HopTo(Vector3 position, Quaternion rotation)
    {
        var (from, facing) = ((Model ?? Node).Position, (Model ?? Node).Rotation);
        (Node.Position, Node.Rotation) = (position, rotation);
        if (Model is not { } model) return;
        var (offset, turn) = (Node.ToLocal(from), Quaternion.Conjugate(rotation) * facing);
        model.KillTweens();
        model.Tween(HopSeconds, Pose).Eased(Ease.Linear).Finally(_ => Pose(1));
        Pose(0);

        void Pose(float t) =>
            (model.LocalPosition, model.LocalRotation) = ((offset * (1 - t)).Raised(t * (1 - t)), Quaternion.Slerp(turn, Quaternion.Identity, t));
    }
}
