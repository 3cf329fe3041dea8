/*
 * Mirrors a machine's stock as models on grids, either one grid per input group or one for all
 * inputs, plus one for the output. Added and taken items arrive as signals and are animated one at
 * a time; a finished cycle comes through VisualizeProcessedItem; the Sync methods redraw to given
 * counts without animation. Each Display keeps its visible models on a stack, whose size is both
 * the count shown and the index of the next cell, and queues removed ones for reuse.
 */
namespace Quorvale.Core;

/// <summary>Where and with which model a machine shows its stock of one input.</summary>
public sealed record InputVisualGroup(ProductData Product, Template Prefab, ItemGrid Grid);

/// <summary>Shows what the machine on its node holds. The machine is the truth; this only follows it.</summary>
public sealed class StorageVisualizer : Component
{
    private readonly Dictionary<ProductData, Display> _inputs = [];
    private Display? _singleGrid;
    private Display _output = null!;

    /// <summary>Without any, all inputs share one grid and one model.</summary>
    public IReadOnlyList<InputVisualGroup> InputVisualGroups { get; init; } = [];

    public Template? InputItemPrefab { get; init; }
    public ItemGrid InputGrid { get; init; } = new(2, 2, new(0.93f, 0.5f, 1.02f), new(-2.62f, 0, 0));
    public required Template OutputItemPrefab { get; init; }
    public ItemGrid OutputGrid { get; init; } = new(1, 2, new(0, 0.5f, 0), new(2.14f, 0, 0.5f));
    public float AnimationDuration { get; init; } = 0.2f;
    public float DropHeight { get; init; } = 0.5f;
    public int InitialPoolCapacity { get; init; } = 10;

    public void VisualizeProcessedItem()
    {
        _singleGrid?.Pick();
        foreach (var (product, quantity) in Node.Get<ProcessingMachine>()?.CurrentRecipe.Inputs ?? [])
        {
            for (var i = 0; i < quantity; i++) _inputs.GetValueOrDefault(product)?.Pick();
        }

        _output.Drop();
    }

    /// <summary>Shows exactly this, at once.</summary>
    public void SyncToState(IReadOnlyDictionary<ProductData, int> inputItems, int outputCount)
    {
        // At most one of the two input layouts exists, and the call for the other finds nothing to
        // update, so together they cover both.
        SyncToDictionary(inputItems);
        SyncToCounts(inputItems.Values.Sum(), outputCount);
    }

    public void SyncToDictionary(IReadOnlyDictionary<ProductData, int> inputItems)
    {
        foreach (var (product, display) in _inputs) display.Show(inputItems.GetValueOrDefault(product));
    }

    public void SyncToCounts(int inputCount, int outputCount)
    {
        _singleGrid?.Show(inputCount);
        SyncOutputCount(outputCount);
    }

    public void SyncOutputCount(int outputCount) => _output.Show(outputCount);

    protected override void OnCreated()
    {
        // The first group for a product wins. A later one still builds a Display, but with no
        // spares it creates no models.
        foreach (var group in InputVisualGroups) _inputs.TryAdd(group.Product, new Display(this, group.Prefab, group.Grid, spares: 0));
        if (_inputs.Count == 0 && InputItemPrefab is not null) _singleGrid = new Display(this, InputItemPrefab, InputGrid, InitialPoolCapacity);
        _output = new Display(this, OutputItemPrefab, OutputGrid, InitialPoolCapacity);
    }

    protected override void OnEnabled()
    {
        var storage = Node.Get<IItemStorage>();
        ListenWhileEnabled(storage?.OnItemAdded, HandleItemAdded);
        ListenWhileEnabled(storage?.OnItemTaken, _ => _output.Pick());
    }

    private void HandleItemAdded(ProductData product)
    {
        if ((_singleGrid ?? _inputs.GetValueOrDefault(product)) is { } display) display.Drop();
        else Log.Warning($"[StorageVisualizer] هیچ InputVisualGroup برای محصول '{product.DisplayName}' روی '{Node.Name}' تعریف نشده - آیتم منطقاً اضافه شد ولی ویژوالی نمایش داده نمی‌شود.");
    }

    /// <summary>One grid of models, with its own spares.</summary>
    private sealed class Display
    {
        private readonly StorageVisualizer _owner;
        private readonly Template _prefab;
        private readonly ItemGrid _grid;
        private readonly Stack<Node> _shown = new();
        private readonly Queue<Node> _spares = new();
        private Vector3 _scale;

        public Display(StorageVisualizer owner, Template prefab, ItemGrid grid, int spares)
        {
            (_owner, _prefab, _grid) = (owner, prefab, grid);
            for (var i = 0; i < spares; i++) _spares.Enqueue(Make());
        }

        public void Show(int count)
        {
            // Everything goes back before anything is placed, so cells fill from 0 again. Tweens
            // are stopped first, or a drop still running would go on moving a model that is
            // reused.
            while (_shown.TryPop(out var model))
            {
                model.KillTweens();
                Retire(model);
            }

            while (_shown.Count < count) Place();
        }

        public void Drop()
        {
            var model = Place();
            var cell = model.LocalPosition;
            model.LocalScale = Vector3.Zero;
            // At half time, with a drop height of 0.5, the model hangs 0.25 above its cell at half
            // its size.
            Animate(model, t => (model.LocalPosition, model.LocalScale) = (cell.Raised(_owner.DropHeight * (1 - t)), _scale * t));
        }

        public void Pick()
        {
            // The model leaves the stack at once, which frees its cell for the next Drop, but
            // joins the spares only after shrinking, so it is not reused in mid-animation.
            if (!_shown.TryPop(out var model)) return;
            // An interrupted drop may have left the model below full size; shrinking starts from
            // there to avoid a jump.
            var from = model.LocalScale;
            model.KillTweens();
            Animate(model, t => model.LocalScale = from * (1 - t)).Then(() => Retire(model));
        }

        private Tween Animate(Node model, Action<float> apply) => model.Tween(_owner.AnimationDuration, apply).Eased(Ease.Linear);

        private Node Make()
        {
            // The scale is read from the fresh copy, before any tween touches it, as the full size
            // that Place and Drop return to.
            var model = _owner.Node.Add(_prefab.Build().Hidden());
            _scale = model.LocalScale;
            return model;
        }

        private Node Place()
        {
            // A spare may have shrunk to nothing, so position, scale and visibility are all set
            // again. The cell index is read before the push: the first model gets cell 0.
            var model = _spares.Count > 0 ? _spares.Dequeue() : Make();
            (model.LocalPosition, model.LocalScale, model.IsActive) = (_grid.Cell(_shown.Count), _scale, true);
            _shown.Push(model);
            return model;
        }

        private void Retire(Node model) => _spares.Enqueue(model.Hidden());
    }
}
