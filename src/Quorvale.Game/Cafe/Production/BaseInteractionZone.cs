/*
 * Runs one loop per zone, started when the player's collider enters and stopped when it leaves,
 * that asks CanInteract and then calls PerformInteraction.
 */
namespace Quorvale.Core;

/// <summary>A trigger that acts again and again for as long as the avatar stands in it.</summary>
public abstract class BaseInteractionZone : Component
{
    private Routine? _routine;

    public float InteractionInterval { get; init; } = 0.15f;

    protected abstract bool CanInteract(PlayerController player);

    protected abstract void PerformInteraction(PlayerController player);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<PlayerController>() is not { } player) return;
        // Without this, entering twice would leave two loops acting at double the rate.
        _routine?.Stop();
        _routine = StartRoutine(Interact(player));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Node.Get<PlayerController>() is not null) _routine?.Stop();
    }

    private IEnumerable<Wait> Interact(PlayerController player)
    {
        while (true)
        {
            // The first try comes at once on entry; a refusal only skips that turn.
            if (CanInteract(player)) PerformInteraction(player);
            yield return Wait.Seconds(InteractionInterval);
        }
    }
}
