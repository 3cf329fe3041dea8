/*
 * Runs a worker that gathers trash from dirty tables into a stack of its own and empties that
 * stack into a bin. Work is one endless routine: each pass runs the step that belongs to
 * CurrentState to its end, then reads the state which that step left behind. _targetTableZone
 * carries the choice of table from the search to the cleaning, and HeldTrash carries the pieces
 * from the cleaning to the dumping. Until ApplyUpgrades has set CurrentCapacity it is 0, so
 * HasRoom is false and no table is targeted.
 */
namespace Quorvale.Workers;

public enum CleanerState
{
    Idle = 0,
    MovingToTable = 1,
    CleaningTable = 2,
    MovingToTrashBin = 3,
    DumpingTrash = 4,
    ReturningToSpawn = 5,
}

/// <summary>Clears dirty tables in turn, takes the trash to one bin, and goes back to where it started. It reserves nothing.</summary>
public sealed partial class CleanerAI() : Worker("Cleaner")
{
    private const float BaseSpeed = 3.5f;

    private List<TableDeliveryZone> _allTableZones = [];
    /// <summary>
    /// Where the next search begins. It is not reset when the list is collected again; the modulo
    /// in FindDirtyTable keeps it in range if the new list is shorter.
    /// </summary>
    private int _nextTableSearchIndex;
    private TableDeliveryZone? _targetTableZone;
    private Vector3? _spawnPosition;

    public float ActionDelay { get; init; } = 0.5f;
    public float SpawnReturnThreshold { get; init; } = 1;
    public Node? HeldItemPoint { get; init; }
    public float StackSpacing { get; init; } = 0.2f;

    /// <summary>When not set, the first in the scene.</summary>
    public TrashBin? TrashBin { get => field.OrNull(); set; }

    public CleanerState CurrentState { get; private set; }
    public int CurrentCapacity { get; private set; }
    public int HeldTrashCount => HeldTrash.Count;

    /// <summary>
    /// Built on first use, because it needs HeldItemPoint and StackSpacing, which are set only when
    /// the object is initialised.
    /// </summary>
    private CarriedStack HeldTrash => field ??= new CarriedStack(HeldItemPoint, StackSpacing);
    private bool HasRoom => HeldTrash.Count < CurrentCapacity;
    private bool IsTargetDirty => _targetTableZone is { IsDestroyed: false, IsDirty: true };

    public void Initialize(TrashBin trashBin) => TrashBin = trashBin;

    public override void ApplyUpgrades() => (Agent.Speed, CurrentCapacity) = (BoostedSpeed(BaseSpeed), BoostedCapacity);

    /// <summary>Every search starts after the table that was found last.</summary>
    public TableDeliveryZone? FindDirtyTable()
    {
        if (_allTableZones.Count == 0) CollectTableZones();
        for (var turn = 0; turn < _allTableZones.Count; turn++)
        {
            // With 4 tables and a start of 3, the order is 3, 0, 1, 2. If table 0 is the dirty
            // one, the next search starts at 1, so a table that keeps getting dirty can't starve
            // the others.
            var index = (turn + _nextTableSearchIndex) % _allTableZones.Count;
            if (_allTableZones[index] is not { IsDestroyed: false, IsDirty: true } zone) continue;
            _nextTableSearchIndex = (index + 1) % _allTableZones.Count;
            return zone;
        }

        return null;
    }

    protected override void OnStarted()
    {
        _spawnPosition = Node.Position;
        TrashBin ??= App.Scenes.Find<TrashBin>();
        CollectTableZones();
        Listen(TableManager.Instance?.OnTableRegistered, _ => CollectTableZones());
        StartRoutine(Work());
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // While _spawnPosition is null, OnStarted is still to come and starts the loop itself.
        // Starting it here as well would leave two loops driving one state.
        if (_spawnPosition is not null) StartRoutine(Work());
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnFrame() => Animate(Agent.Velocity.Length(), HeldTrash.Count > 0);

    /// <summary>Tables that are still closed are listed too: the VIP's never registers, and would otherwise be missed.</summary>
    private void CollectTableZones() => _allTableZones = App.Scenes.FindAll<TableDeliveryZone>(includeInactive: true);

    /// <summary>
    /// Room is tested first, so a full cleaner neither replaces its target nor moves the search
    /// index on.
    /// </summary>
    private bool TryTargetDirtyTable() => HasRoom && (_targetTableZone = FindDirtyTable()) is not null;

    private IEnumerable<Wait> Work()
    {
        while (true)
        {
            var steps = CurrentState switch
            {
                CleanerState.MovingToTable => MoveToTable(),
                CleanerState.CleaningTable => CleanTable(),
                CleanerState.MovingToTrashBin => MoveToTrashBin(),
                CleanerState.DumpingTrash => DumpTrash(),
                CleanerState.ReturningToSpawn => ReturnToSpawn(),
                _ => Idle(),
            };
            foreach (var wait in steps) yield return wait;
            // Some steps only change the state and never wait. Without this frame between steps, a
            // run of them would hold up the game.
            yield return Wait.NextFrame;
        }
    }

    private IEnumerable<Wait> Idle()
    {
        // Tables come before the bin: with room for 4 and 2 pieces in hand, it goes on to another
        // dirty table and dumps only when none is left or it is full.
        if (TryTargetDirtyTable()) CurrentState = CleanerState.MovingToTable;
        else if (HeldTrash.Count > 0) CurrentState = CleanerState.MovingToTrashBin;
        else if (Vector3.Distance(Node.Position, _spawnPosition!.Value) > SpawnReturnThreshold) CurrentState = CleanerState.ReturningToSpawn;
        else yield return Wait.Seconds(1);
    }

    private IEnumerable<Wait> CleanTable()
    {
        while (IsTargetDirty && HasRoom)
        {
            yield return Wait.Seconds(ActionDelay);
            // Nothing is reserved, so the table may have been emptied or removed during the delay;
            // no piece then ends the cleaning.
            if (_targetTableZone?.CleanOneTrash() is not { } piece) break;
            HeldTrash.Push(piece);
        }

        CurrentState = TryTargetDirtyTable() ? CleanerState.MovingToTable : CleanerState.MovingToTrashBin;
    }

    private IEnumerable<Wait> DumpTrash()
    {
        yield return Wait.Seconds(ActionDelay);
        while (HeldTrash.Count > 0)
        {
            // The piece leaves the stack before it is handed on, so the loop ends even when there
            // is no bin. One delay covers the whole stack.
            var piece = HeldTrash.RemoveAt(0);
            TrashBin?.AddItem(piece);
        }

        CurrentState = CleanerState.Idle;
    }
}
