/*
 * Keeps the carried products in a CarriedStack and, next to it, a count of places booked for
 * products on their way. A sender asks CanAccept, calls ReserveSlot, and on arrival needs both
 * ReleaseSlot and AddItem, as adding does not give up the booking. Both ways of taking end in
 * TakeAt, which removes the product, plays the sound and raises the signal.
 */
namespace Quorvale.Player;

/// <summary>The stack that the avatar carries. Products that are still flying towards it have their places booked.</summary>
public sealed class PlayerInventory : Component, IItemStorage, ISlotReservation, ILandingSpot
{
    private int _inFlightCount;

    public int MaxCapacity { get; set; } = 3;
    public required Node StackTransform { get; init; }
    public float ItemYOffset { get; init; } = 0.3f;

    public Signal<ProductData> OnItemAdded { get; } = new();
    public Signal<ProductData> OnItemTaken { get; } = new();

    public int CurrentCount => Items.Count;
    /// <summary>
    /// Added as long and then saturated, so a huge capacity plus a bonus stops at the largest int
    /// instead of wrapping to a negative number, at which CanAccept would refuse everything.
    /// </summary>
    public int EffectiveMaxCapacity => int.CreateSaturating((long)MaxCapacity + BoostManager.Instance.PlayerCapacityBonus());

    /// <summary>
    /// Built on first use, because StackTransform and ItemYOffset are set only after field
    /// initialisers have run.
    /// </summary>
    private CarriedStack Items => field ??= new CarriedStack(StackTransform, ItemYOffset);

    public void SetMaxCapacity(int newCapacity)
    {
        // Lowering it drops nothing: what is carried stays, and CanAccept refuses until the count
        // is below the new limit.
        MaxCapacity = newCapacity;
        Log.Info($"[PlayerInventory] ظرفیت پلیر آپدیت شد: {newCapacity}");
    }

    /// <summary>Bottom first.</summary>
    public ProductData[] Contents() => [.. Enumerable.Range(0, Items.Count).Select(index => Items[index])];

    /// <summary>Puts back what was carried before the scene was reloaded. That is no pick-up, so nobody is told.</summary>
    public void Restore(ProductData[] contents) => Array.ForEach(contents, Items.Push);

    public ProductData? PeekItem() => HasAnyItem() ? Items[^1] : null;

    public bool HasAnyItem() => Items.Count > 0;

    public bool HasItem(ProductData? item) => Items.LastIndexOf(item) >= 0;

    /// <summary>
    /// Booked places count as filled: with room for 3, 2 carried and 1 in flight, 2 + 1 &lt; 3
    /// fails. The item itself makes no difference.
    /// </summary>
    public bool CanAccept(ProductData? item) => Items.Count + _inFlightCount < EffectiveMaxCapacity;

    /// <summary>Takes whatever it is given: senders ask <see cref="CanAccept"/> and book a place first.</summary>
    public void AddItem(ProductData? item)
    {
        if (item is null) return;
        Items.Push(item);
        Log.Info($"[PlayerInventory] Item Added: {item.DisplayName}. Total items: {Items.Count}");
        AudioManager.Instance?.PlaySound(SoundType.ItemPickup);
        HapticManager.LightTick();
        OnItemAdded.Raise(item);
        TutorialSignals.RaiseItemCollected();
    }

    public ProductData? TakeAnyItem() => HasAnyItem() ? TakeAt(Items.Count - 1) : null;

    public ProductData? TakeItem(ProductData? item)
    {
        if (item is null || !HasAnyItem()) return null;
        if (!HasItem(item))
        {
            Log.Warning("[PlayerInventory] آیتم درخواست شده یافت نشد.");
            return null;
        }

        Log.Info($"[PlayerInventory] Taking Item: {item.DisplayName}. Remaining: {Items.Count - 1}");
        // Of several equal products the one nearest the top goes.
        return TakeAt(Items.LastIndexOf(item));
    }

    public void ReserveSlot(ProductData? item = null) => _inFlightCount++;

    /// <summary>
    /// Stops at 0, since a negative count would let CanAccept go beyond the capacity.
    /// </summary>
    public void ReleaseSlot(ProductData? item = null) => _inFlightCount = Math.Max(0, _inFlightCount - 1);

    /// <summary>The highest place that is booked.</summary>
    public Vector3 GetExpectedStackPosition() => StackTransform.ToWorld(Items.LocalPlace(Math.Max(0, Items.Count + _inFlightCount - 1)));

    private ProductData TakeAt(int index)
    {
        var item = Items.RemoveAt(index);
        AudioManager.Instance?.PlaySound(SoundType.ItemDrop);
        // Raised after the removal, so listeners already read the lower CurrentCount.
        OnItemTaken.Raise(item);
        return item;
    }
}
