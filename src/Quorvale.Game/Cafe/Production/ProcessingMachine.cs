/*
 * Holds a machine's stock, claims and level, and answers storage calls. Inputs enter through
 * AddItem and are used up by a cycle; outputs come from a cycle or PutBack and leave through
 * TakeItem. FreePlaces works out the room for an input from the current level's capacity, the
 * stock and the reserved slots; worker claims are subtracted on top of that only where workers
 * ask.
 */
namespace Quorvale.Core;

/// <summary>Turns ingredients into a product. As a storage it takes only its recipe's inputs, and gives only its output.</summary>
public sealed partial class ProcessingMachine : SavedComponent, IItemStorage, ISlotReservation
{
    /// <summary>
    /// Without level settings each capacity is zero, so the machine accepts nothing and CanProcess
    /// stays false.
    /// </summary>
    private static readonly MachineLevelData NoLevel = new(0, 0, 0, 0);

    private readonly ProductCounts _inputItems = new();
    private readonly ProductCounts _reservedSlots = new();
    private readonly ProductCounts _workerReservedSlots = new();

    public required Recipe CurrentRecipe { get; init; }

    /// <summary>Where workers stand to collect.</summary>
    public Node? OutputPoint { get; init; }

    public IReadOnlyList<MachineLevelData> LevelSettings { get; init; } = [];

    public Signal<ProductData> OnItemAdded { get; } = new();
    public Signal<ProductData> OnItemTaken { get; } = new();

    public int CurrentLevel { get; private set; }
    public int MaxLevel => Math.Max(0, LevelSettings.Count - 1);
    public ProductData OutputProduct => CurrentRecipe.OutputProduct;
    public int ReadyOutputCount { get; private set; }
    public int MaxOutputCapacity => Level.OutputCapacity;

    private MachineLevelData Level => LevelSettings.Count > 0 ? LevelSettings[CurrentLevel] : NoLevel;

    public Node GetOutputPoint() => OutputPoint ?? Node;

    public int GetInputCount(ProductData? product) => _inputItems[product];

    public bool HasReadyItem() => ReadyOutputCount > 0;

    public bool HasAnyItem() => HasReadyItem();

    public bool HasItem(ProductData? item) => item == OutputProduct && HasReadyItem();

    public ProductData? TakeAnyItem() => TakeItem(OutputProduct);

    public ProductData? TakeItem(ProductData? item)
    {
        if (!HasItem(item)) return null;
        ReadyOutputCount--;
        OnItemTaken.Raise(OutputProduct);
        return OutputProduct;
    }

    /// <summary>Places that workers have claimed do not count: the player may fill them first.</summary>
    public bool CanAccept(ProductData? item) => FreePlaces(item) > 0;

    public void AddItem(ProductData? item)
    {
        // A place held through ReserveSlot counts as taken here as well: with 9 of 10 stored and
        // one reserved, the add is silently dropped until ReleaseSlot is called.
        if (item is null || !CanAccept(item)) return;
        _inputItems[item]++;
        OnItemAdded.Raise(item);
    }

    void IItemStorage.PutBack(ProductData item)
    {
        // Capacity is not checked: a cycle may have filled the gap since the item was taken, and
        // the count then stands above the maximum until items are taken.
        ReadyOutputCount++;
        _visualizer?.SyncOutputCount(ReadyOutputCount);
    }

    public void ReserveSlot(ProductData? item) => _reservedSlots[item]++;

    public void ReleaseSlot(ProductData? item) => _reservedSlots[item]--;

    /// <summary>
    /// With a capacity of 10, 4 stored and 2 reserved, 4 places are free; once workers have claimed
    /// 4, no worker gets another, though CanAccept still says yes.
    /// </summary>
    public bool CanReserveWorkerSlot(ProductData? item) => FreePlaces(item) > _workerReservedSlots[item];

    public bool TryReserveWorkerSlot(ProductData? item)
    {
        if (!CanReserveWorkerSlot(item)) return false;
        _workerReservedSlots[item]++;
        return true;
    }

    public void ReleaseWorkerSlot(ProductData? item) => _workerReservedSlots[item]--;

    /// <summary>For each input that has any, the places that nobody has filled or claimed.</summary>
    public List<Ingredient> GetMissingIngredients() =>
    [
        .. CurrentRecipe.Inputs
            .Select(input => input with { Quantity = FreePlaces(input.Product) - _workerReservedSlots[input.Product] })
            .Where(missing => missing.Quantity > 0),
    ];

    /// <summary>
    /// The cost is kept with the level being left: of three settings, 0 and 1 give their price, and
    /// the last gives 0 because nothing follows it.
    /// </summary>
    public int GetUpgradeCostForLevel(int currentLevel) =>
        Math.Max(0, currentLevel) < MaxLevel ? LevelSettings[Math.Max(0, currentLevel)].UpgradeCost : 0;

    public int GetNextLevelCost() => GetUpgradeCostForLevel(CurrentLevel);

    public void SetLevel(int level) => CurrentLevel = Math.Clamp(level, 0, MaxLevel);

    public void Upgrade() => SetLevel(CurrentLevel + 1);

    private int FreePlaces(ProductData? item)
    {
        for (var i = 0; i < CurrentRecipe.Inputs.Count; i++)
        {
            if (CurrentRecipe.Inputs[i].Product == item) return Level.InputCapacity - _inputItems[item] - _reservedSlots[item];
        }

        // Anything outside the recipe has no room, which is how CanAccept and worker claims turn
        // it away.
        return 0;
    }
}
