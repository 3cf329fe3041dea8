/*
 * Attract repeats a small shower at random intervals while the machine is ready, and PayOut starts
 * a larger one in a routine of its own. Shower creates the bills one by one, and Throw gives each
 * its tweens for the arc, the spin and the removal. Nothing here watches IsReady, so
 * RefreshAttraction has to be called after a change to it or to _hasInteractedOnce.
 */
namespace Quorvale.Core;

// The bills that the machine throws, to draw attention and at a payout. They are for show only.
public sealed partial class ATMMachine
{
    private const float BillSpin = 720;
    private const float BillLiesFor = 2.5f;

    private Routine? _attractRoutine;

    public Template? Money3DPrefab { get; init; }
    public Node? MoneySpawnPoint { get; init; }
    public Node? DropZone { get; init; }
    public float SpawnDelay { get; init; } = 0.05f;
    public float FlightDuration { get; init; } = 0.8f;
    public float ArcHeight { get; init; } = 1.5f;

    /// <summary>Half the side of the square in which bills land.</summary>
    public float DropRadius { get; init; } = 0.8f;

    public int RewardMoneyEjectCount { get; init; } = 15;
    public int AttractMoneyCount { get; init; } = 5;
    public float AttractIntervalMin { get; init; } = 4;
    public float AttractIntervalMax { get; init; } = 8;

    /// <summary>Marks the machine until the player has touched it once.</summary>
    public Node? UnlockAttractVFX { get; init; }

    private void RefreshAttraction()
    {
        UnlockAttractVFX?.IsActive = IsReady && !_hasInteractedOnce;
        if (!IsReady) _attractRoutine?.Stop();
        else if (_attractRoutine is not { IsRunning: true }) _attractRoutine = StartRoutine(Attract());
    }

    private IEnumerable<Wait> Attract()
    {
        while (true)
        {
            // The wait comes first, so a machine that has just become ready does not throw at
            // once.
            yield return Wait.Seconds(App.LookRandom.Range(AttractIntervalMin, AttractIntervalMax));
            // Passing the waits on keeps the shower inside this routine, so stopping the routine
            // also ends a shower halfway.
            foreach (var wait in Shower(AttractMoneyCount)) yield return wait;
        }
    }

    private IEnumerable<Wait> Shower(int bills)
    {
        if (Money3DPrefab is null || MoneySpawnPoint is null || DropZone is null) yield break;
        for (var i = 0; i < bills; i++)
        {
            var scatter = new Vector3(App.LookRandom.Range(-1, 1), 0, App.LookRandom.Range(-1, 1)) * DropRadius;
            Throw(Money3DPrefab.Instantiate(App.Scenes.Root), MoneySpawnPoint.Position, DropZone.Position + scatter);
            yield return Wait.Seconds(SpawnDelay);
        }
    }

    private void Throw(Node bill, Vector3 from, Vector3 to)
    {
        bill.Position = from;
        // The sine lifts the straight path by nothing at either end and by the full ArcHeight at e
        // = 0.5.
        bill.Tween(FlightDuration, e => bill.Position = Vector3.Lerp(from, to, e).Raised(MathF.Sin(e * MathF.PI) * ArcHeight)).Eased(Ease.Smooth);
        bill.SpinBy(new Vector3(0, BillSpin * FlightDuration, 0), FlightDuration).Eased(Ease.Linear);
        // An empty tween serves as a timer: with the defaults the bill goes 0.8 + 2.5 = 3.3 s
        // after the throw.
        bill.Tween(0, _ => bill.Destroy()).Delayed(FlightDuration + BillLiesFor);
    }
}
