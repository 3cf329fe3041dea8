/*
 * Runs the toilet cleaner's loop and picks its jobs. Work maps CurrentState to a routine and runs
 * it to its end, and the routine leaves the next state behind. In Idle, EvaluateTasksRoutine tries
 * a cleaning, then a refill, then the way home, and otherwise waits for an event or the next look.
 * The claim on a station lives in _targetToilet and is let go through ReleaseTarget, which
 * EndTask, GiveUp and OnDisabled all reach.
 */
namespace Quorvale.Workers;

/// <summary>
/// Values 1 to 4 are the steps of a refill, 5 and 6 those of a cleaning. A cleaner that already
/// holds tissue enters a refill at GoingToToilet.
/// </summary>
public enum ToiletCleanerState
{
    Idle = 0,
    GoingToShelf = 1,
    TakingTissue = 2,
    GoingToToilet = 3,
    RefillingTissue = 4,
    GoingToDirtyToilet = 5,
    CleaningToilet = 6,
    ReturningToSpawn = 7,
}

/// <summary>Cleans the toilets and, when none is dirty, restocks them with tissue. Upgrades hurry its work too; boosts do not reach it.</summary>
public sealed partial class ToiletCleanerAI() : Worker("")
{
    private const float SlowestMultiplier = 0.1f;

    private (Vector3 Position, Quaternion Rotation) _start;
    private float _speedMultiplier = 1;
    private bool _taskEvaluationRequested;
    private ToiletStation? _targetToilet;

    public float MovementSpeed { get; init; } = 3.5f;

    /// <summary>When off, the table's speed is read as metres a second.</summary>
    public bool SpeedValueIsMultiplier { get; init; } = true;

    public int BaseCapacity { get; init; } = 1;
    public float TaskEvaluationInterval { get; init; } = 1;

    /// <summary>Where it waits. When not set, that is where it stood at first.</summary>
    public Node? SpawnPoint { get; init; }

    public float SpawnArrivalThreshold { get; init; } = 0.3f;
    public string SpeedParameter { get; init; } = "Speed";
    public string CarryingParameter { get; init; } = "IsCarrying";

    public ToiletCleanerState CurrentState { get; private set; }
    public int Capacity { get; private set; } = 1;
    public bool IsUnlocked => UpgradeManager.Instance?.IsCharacterUnlocked(CharacterID) == true;
    public int CurrentUpgradeLevel => UpgradeManager.Instance?.GetCurrentLevel(CharacterID) ?? 0;
    public Vector3 SpawnPosition => SpawnPoint?.Position ?? _start.Position;
    public Quaternion SpawnRotation => SpawnPoint?.Rotation ?? _start.Rotation;

    private bool IsAtSpawn => Vector3.Distance(Node.Position, SpawnPosition) <= SpawnArrivalThreshold;
    private ToiletStation? Target => _targetToilet.OrNull();
    private string TargetName => Target?.Node.Name ?? "NULL";

    public override void ApplyUpgrades()
    {
        // With the switch on, a level speed of 1.5 gives 1.5 × 3.5 = 5.25; with it off, 7 gives 7
        // / 3.5 = 2, and so a speed of 7. Zero or less counts as 1. The floor of 0.1 matters
        // because the work durations are divided by this value.
        _speedMultiplier = LevelSpeed <= 0 ? 1 : Math.Max(SlowestMultiplier, SpeedValueIsMultiplier ? LevelSpeed : LevelSpeed / MovementSpeed);
        (Agent.Speed, Capacity) = (_speedMultiplier * MovementSpeed, Math.Max(LevelCapacity, BaseCapacity));
    }

    protected override void OnCreated()
    {
        // Taken before the first walk, since this is home when there is no SpawnPoint.
        _start = (Node.Position, Node.Rotation);
        BroomObject?.IsActive = false;
        if (SpawnPoint is null) Note("No Spawn Point assigned in Inspector — falling back to this object's start position/rotation as its home point.");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ListenWhileEnabled(ToiletManager.Instance?.OnStationNeedsAttention, _ => _taskEvaluationRequested = true);
        ListenToShelves();
        StartRoutine(Work());
    }

    protected override void OnStarted() => DiscoverShelves();

    protected override void OnDisabled()
    {
        // Without this the station would stay claimed by a cleaner that is off. CurrentState is
        // kept: a job resumed after enabling finds no target and ends in Idle.
        ReleaseTarget();
        StopAllRoutines();
        // A cleaning stopped midway never reaches its own line that hides the broom.
        BroomObject?.IsActive = false;
    }

    protected override void OnFrame()
    {
        Animator?.SetFloat(SpeedParameter, Agent.Velocity.Length());
        Animator?.SetBool(CarryingParameter, IsCarryingTissue);
    }

    private IEnumerable<Wait> Work()
    {
        while (true)
        {
            // The wait comes first, as the agent may be enabled after this component.
            yield return Wait.NextFrame;
            var steps = CurrentState switch
            {
                ToiletCleanerState.GoingToShelf => GoToShelfRoutine(),
                ToiletCleanerState.TakingTissue => TakeTissueRoutine(),
                ToiletCleanerState.GoingToToilet => GoToRefillTargetRoutine(),
                ToiletCleanerState.RefillingTissue => RefillRoutine(),
                ToiletCleanerState.GoingToDirtyToilet => GoToDirtyTargetRoutine(),
                ToiletCleanerState.CleaningToilet => CleanRoutine(),
                ToiletCleanerState.ReturningToSpawn => WalkTo(SpawnPosition, isStillValid: static () => true, then: ToiletCleanerState.Idle),
                _ => EvaluateTasksRoutine(),
            };
            // A routine runs to its end before the state is read again, so a change of state
            // inside it takes effect only afterwards.
            foreach (var wait in steps) yield return wait;
        }
    }

    private IEnumerable<Wait> EvaluateTasksRoutine()
    {
        Halt();
        // A refill is tried only when no cleaning could be claimed. Either claim has already set
        // the next state, so there is nothing more to do here.
        if (TryClaimCleaning() || TryClaimRefill()) yield break;
        if (!IsAtSpawn)
        {
            CurrentState = ToiletCleanerState.ReturningToSpawn;
            yield break;
        }

        // Cleared only after a look that found nothing, so just what happens from now on cuts the
        // wait short. Without such a request the next look comes after TaskEvaluationInterval.
        _taskEvaluationRequested = false;
        for (var until = Time.Now + TaskEvaluationInterval; !_taskEvaluationRequested && Time.Now < until;) yield return Wait.NextFrame;
    }

    private void ReleaseTarget()
    {
        // Must come before the fields are cleared, as Target reads _targetToilet.
        Target?.ReleaseWorkerTask(this);
        (_targetToilet, _targetShelf) = (null, null);
    }

    private void EndTask()
    {
        ReleaseTarget();
        CurrentState = ToiletCleanerState.Idle;
    }

    /// <summary>
    /// Callers build the warning before this runs, so it can still name the target that EndTask
    /// then clears.
    /// </summary>
    private void GiveUp(string warning)
    {
        Warn(warning);
        EndTask();
    }

    private void Note(string line) => Log.Info($"[ToiletCleanerAI:{Node.Name}] {line}");

    private void Warn(string line) => Log.Warning($"[ToiletCleanerAI:{Node.Name}] {line}");
}
