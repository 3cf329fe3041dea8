namespace Quorvale.Workers;

/// <summary>What all of the staff have in common: an agent to walk with, and a pace and a load that upgrades and boosts raise.</summary>
public abstract class Worker(string characterID) : Component, IWorker
{
    /// <summary>The id of the worker's upgrade table.</summary>
    public string CharacterID { get; init; } = characterID;

    public Animator? Animator { get => field ??= Node.GetInChildren<Animator>(); init; }

    protected NavAgent Agent => field ??= Node.Get<NavAgent>()!;

    /// <summary>0 for a worker who has not been upgraded.</summary>
    protected float LevelSpeed => UpgradeManager.Instance?.GetCurrentSpeed(CharacterID) ?? 0;

    /// <inheritdoc cref="LevelSpeed"/>
    protected int LevelCapacity => UpgradeManager.Instance?.GetCurrentCapacity(CharacterID) ?? 0;

    protected int BoostedCapacity => int.CreateSaturating((long)Math.Max(1, LevelCapacity) + BoostManager.Instance.WorkerCapacityBonus());

    /// <summary>Pulls speed and capacity afresh.</summary>
    public abstract void ApplyUpgrades();

    protected float BoostedSpeed(float baseSpeed) => (LevelSpeed > 0 ? LevelSpeed : baseSpeed) * BoostManager.Instance.WorkerSpeedMultiplier();

    /// <summary>Whether the walk has no more than a margin left. A walk for which no path was found never gets there.</summary>
    protected bool IsAtEndOfPath(float margin) => Agent.HasPath && Agent.RemainingDistance <= Agent.StoppingDistance + margin;

    /// <summary>The path is dropped rather than paused, so that a worker who is nudged aside does not keep shuffling back.</summary>
    protected void Halt() => Agent.ResetPath();

    protected void TurnTowards(Node work)
    {
        var way = (work.Position - Node.Position) with { Y = 0 };
        if (way != default) Node.Rotation = Quaternion.Slerp(Node.Rotation, Maths.LookAlong(way), Maths.Clamp01(Agent.TurnRate * Time.Delta));
    }

    protected void Animate(float speed, bool isCarrying)
    {
        Animator?.SetFloat("Speed", speed);
        Animator?.SetBool("IsCarrying", isCarrying);
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(UpgradeManager.Instance?.OnUpgradeLeveledUp, HandleUpgrade);
        ListenWhileEnabled(UpgradeManager.Instance?.OnUpgradeDataLoaded, ApplyUpgrades);
        ListenWhileEnabled(BoostManager.OnBuffsChanged, ApplyUpgrades);
        ApplyUpgrades();
    }

    private void HandleUpgrade((string Id, int Level) step)
    {
        if (step.Id == CharacterID) ApplyUpgrades();
    }
}
