namespace Quorvale.Core;

/// <summary>The self-service kiosk by the exit. It needs no stock: each open slot has a line of its own and sells without limit.</summary>
public sealed class JuiceMachine : SingleInstance<JuiceMachine>, IUnlockTarget
{
    public const int MaxSlots = 3;

    private const float ProcessingSeconds = 2;

    private readonly Dictionary<int, List<DineInCustomer>> _slotQueues = [];
    private Routine? _processing;

    public MoneyStack? JuiceMoneyStack { get; init; }

    // These three are indexed by slot.
    public IReadOnlyList<ProductData> JuiceProducts { get; init; } = [];
    public IReadOnlyList<Node> CustomerStandPoints { get; init; } = [];
    public IReadOnlyList<Node> SlotVisuals { get; init; } = [];

    public float QueueSpacing { get; init; } = 1;
    public Animator? MachineAnimator { get; init; }

    public int UnlockedSlots { get; private set; }

    /// <summary>-1 while no slot is open.</summary>
    public int GetRandomUnlockedSlotIndex() => UnlockedSlots > 0 ? App.Random.Next(UnlockedSlots) : -1;

    public Node? GetStandPointForSlot(int slotIndex) => CustomerStandPoints.ElementAtOrDefault(slotIndex);

    /// <summary>Gives the customer's place.</summary>
    public Vector3 JoinQueue(int slotIndex, DineInCustomer customer)
    {
        LineOf(slotIndex).AddOnce(customer);
        return GetQueuePosition(slotIndex, customer);
    }

    /// <summary>The line runs backwards from the slot's stand point.</summary>
    public Vector3 GetQueuePosition(int slotIndex, DineInCustomer customer) =>
        LineOf(slotIndex).IndexOf(customer) is >= 0 and var place && GetStandPointForSlot(slotIndex) is { } head
            ? head.Position - head.Forward * QueueSpacing * place
            : Vector3.Zero;

    public bool IsFirstInQueue(int slotIndex, DineInCustomer customer) => LineOf(slotIndex) is [var first, ..] && first == customer;

    public void LeaveQueue(int slotIndex, DineInCustomer customer)
    {
        LineOf(slotIndex).Remove(customer);
        foreach (var other in LineOf(slotIndex)) other.UpdateJuiceQueueDestination(GetQueuePosition(slotIndex, other));
    }

    /// <summary>Gives the cup to carry away, or none from a slot that does not sell.</summary>
    public Template? BuyJuice(int slotIndex, Node customerTransform)
    {
        if (slotIndex >= UnlockedSlots || JuiceProducts.ElementAtOrDefault(slotIndex) is not { } juice) return null;
        JuiceMoneyStack?.AddMoneyToStack(juice, customerTransform.Position, quantity: 1);

        // Every sale takes equally long, so the latest is always the last to end.
        _processing?.Stop();
        MachineAnimator?.SetBool("IsProcessing", true);
        _processing = After(ProcessingSeconds, () => MachineAnimator?.SetBool("IsProcessing", false));
        return juice.Prefab;
    }

    public void UnlockNextSlot()
    {
        if (UnlockedSlots >= MaxSlots) return;
        ShowSlots(UnlockedSlots + 1);
        SaveManager.Loaded?.UnlockedJuiceSlots = UnlockedSlots;
        SaveManager.RequestSave();
    }

    void IUnlockTarget.OnZonePaid() => UnlockNextSlot();

    protected override void OnStarted() => this.WhenSaveLoaded(data => ShowSlots(data.UnlockedJuiceSlots));

    private List<DineInCustomer> LineOf(int slotIndex) => _slotQueues.TryGetValue(slotIndex, out var line) ? line : _slotQueues[slotIndex] = [];

    private void ShowSlots(int count)
    {
        UnlockedSlots = Math.Clamp(count, 0, MaxSlots);
        for (var slot = 0; slot < SlotVisuals.Count; slot++) SlotVisuals[slot].IsActive = slot < UnlockedSlots;
    }
}
