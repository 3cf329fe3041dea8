/*
 * Chooses the assistant chef's next errand and holds the booking that goes with it. FindNextTask
 * runs when the chef is idle or has finished some work: empty hands look for a shelf and a machine
 * together, full or partly full hands for a machine only. The searches all end in TryChoose, which
 * books, records the targets and starts the walk. The target fields it sets are read by the chef's
 * work step, and DropJob clears them and gives the booking back.
 */
namespace Quorvale.Workers;

public sealed partial class AssistantChefAI
{
    private List<VisualSupplyShelf> _rawMaterialSources = [];
    private List<(Node Node, IItemStorage Storage)> _cookingMachines = [];
    /// <summary>
    /// Where the next search begins in _cookingMachines, so that the first machines in the list are
    /// not served at the expense of the rest.
    /// </summary>
    private int _nextMachineSearchIndex;
    private VisualSupplyShelf? _currentTargetSource;
    private IItemStorage? _currentTargetMachine;
    /// <summary>
    /// Null while the target is a storage of another kind, since only a ProcessingMachine is
    /// booked.
    /// </summary>
    private ProcessingMachine? _reservedMachine;

    /// <summary>What is meant for the target machine.</summary>
    private ProductData? _reservedProduct;

    public IReadOnlyList<Node> RawMaterialSourceObjects { get; init; } = [];
    public IReadOnlyList<Node> CookingMachineObjects { get; init; } = [];

    /// <summary>The only products that this chef ever fetches.</summary>
    public IReadOnlyList<ProductData> HandledProducts { get; init; } = [];

    public void InitializeWorkstations(IEnumerable<Node?>? sourceObjects, IEnumerable<Node?>? machineObjects)
    {
        // Comes before the lists are replaced, so that a booking made from the old ones is
        // released.
        Rest();
        _rawMaterialSources = [.. (sourceObjects ?? []).Select(node => node?.Get<VisualSupplyShelf>()).OfType<VisualSupplyShelf>()];
        _cookingMachines = [.. (machineObjects ?? []).Where(node => node?.Get<IItemStorage>() is not null).Select(node => (node!, node!.Get<IItemStorage>()!))];
    }

    private void FindNextTask()
    {
        // The old booking is released before the search, so the slot it held does not count
        // against the machine now being asked.
        DropJob();
        // With empty hands, recipes are tried first and any accepting storage second. When nothing
        // is found, Rest stops the chef and the next frame searches again.
        if (!(IsEmpty ? FindMachineNeedingIngredients() || FindSourceAndMachine() : FindAvailableMachine())) Rest();
    }

    private bool FindMachineNeedingIngredients()
    {
        // Machines form the outer loop, so their turn outweighs the order of inputs and shelves.
        for (var turn = 0; turn < _cookingMachines.Count; turn++)
        {
            // A storage without a recipe gives an empty list here and is left to
            // FindSourceAndMachine.
            var inputs = (InTurn(turn).Storage as ProcessingMachine)?.CurrentRecipe.Inputs ?? [];
            for (var i = 0; i < inputs.Count; i++)
            {
                foreach (var shelf in _rawMaterialSources)
                {
                    // TryChoose stands last because it books a slot as soon as it succeeds.
                    if (shelf.ProductToGive == inputs[i].Product && CanTakeFrom(shelf) && TryChoose(turn, shelf.ProductToGive, shelf)) return true;
                }
            }
        }

        return false;
    }

    /// <summary>Finds work also for a storage that has no recipe to be asked about.</summary>
    private bool FindSourceAndMachine()
    {
        foreach (var shelf in _rawMaterialSources)
        {
            if (CanTakeFrom(shelf) && TryChooseAny(shelf.ProductToGive, shelf)) return true;
        }

        return false;
    }

    private bool FindAvailableMachine()
    {
        // Goes from the item at the end of the load back to the first, and settles for the first
        // one that some machine will take.
        for (var i = Load.Count - 1; i >= 0; i--)
        {
            if (TryChooseAny(Load.Items[i], from: null)) return true;
        }

        return false;
    }

    private bool CanTakeFrom(VisualSupplyShelf shelf) => shelf.Node.IsActiveInScene && shelf.HasAnyItem() && HandledProducts.Contains(shelf.ProductToGive);

    /// <summary>Every search starts after the machine that was chosen last.</summary>
    private (Node Node, IItemStorage Storage) InTurn(int turn) => _cookingMachines[(turn + _nextMachineSearchIndex) % _cookingMachines.Count];

    private bool TryChooseAny(ProductData product, VisualSupplyShelf? from)
    {
        for (var turn = 0; turn < _cookingMachines.Count; turn++)
        {
            if (TryChoose(turn, product, from)) return true;
        }

        return false;
    }

    /// <summary>Books a place in a machine if it has one, and sets out: for the shelf if there is one, else for the machine.</summary>
    private bool TryChoose(int turn, ProductData product, VisualSupplyShelf? from)
    {
        var (node, storage) = InTurn(turn);
        var machine = storage as ProcessingMachine;
        // Asking a ProcessingMachine also books it, so the activity check must come first: an
        // inactive machine would otherwise keep a slot for nobody. Other storages are only asked.
        if (!node.IsActiveInScene || !(machine?.TryReserveWorkerSlot(product) ?? storage.CanAccept(product))) return false;

        // With 3 machines and a start of 2, turn 1 is machine 0, and the next search starts at 1.
        _nextMachineSearchIndex = (turn + _nextMachineSearchIndex + 1) % _cookingMachines.Count;
        (_currentTargetSource, _currentTargetMachine, _reservedMachine, _reservedProduct) = (from, storage, machine, product);
        HeadFor(from?.Node ?? node, from is null ? ChefState.MovingToMachine : ChefState.MovingToSource);
        return true;
    }

    private void ReleaseReservedMachine()
    {
        // The product is passed along, so it must still be set here. Clearing both afterwards
        // keeps a second call from releasing twice.
        _reservedMachine?.ReleaseWorkerSlot(_reservedProduct);
        (_reservedMachine, _reservedProduct) = (null, null);
    }
}
