/*
 * Runs the machine's production as one endless routine started in OnStarted. Each pass brings the
 * effects in line with CanProcess, waits frame by frame until the level's processing time is up,
 * then lets TryMakeOne swap one set of inputs for one output. Inputs stay in stock until that
 * moment, so a cycle that is cut short costs nothing but its elapsed time.
 */
namespace Quorvale.Core;

public sealed partial class ProcessingMachine
{
    private StorageVisualizer? _visualizer;
    private float _processingElapsed;

    /// <summary>A head start for the next cycle, left over from the time away.</summary>
    private float _pendingCycleElapsed;

    public Animator? Animator { get; set; }
    public string IsProcessingParamName { get; init; } = "IsProcessing";
    public AudioSource? ProcessingAudioSource { get; init; }
    public float MinAudioDistance { get; init; } = 2;
    public float MaxAudioDistance { get; init; } = 15;
    public Particles? ProcessingParticle { get; init; }
    public Light? ProcessingLight { get; init; }

    public bool IsProcessing { get; private set; }

    public bool CanProcess()
    {
        var inputs = CurrentRecipe.Inputs;
        for (var i = 0; i < inputs.Count; i++)
        {
            if (_inputItems[inputs[i].Product] < inputs[i].Quantity) return false;
        }

        // A recipe without inputs never runs, and output at or over capacity stops the machine
        // until something is taken.
        return inputs.Count > 0 && ReadyOutputCount < MaxOutputCapacity;
    }

    public void SetAnimator(Animator? animator)
    {
        Animator = animator;
        // An animator that arrives in mid-cycle needs the current state, since ShowProcessing
        // speaks up only on a change.
        animator?.SetBool(IsProcessingParamName, IsProcessing);
    }

    protected override void OnCreated()
    {
        _visualizer = Node.Get<StorageVisualizer>();
        if (ProcessingAudioSource is { } hum) (hum.Range, hum.Loops, hum.PlaysAtStart) = ((MinAudioDistance, MaxAudioDistance), true, false);
    }

    protected override void OnStarted()
    {
        MachineManager.Instance?.RegisterMachine(this);
        MenuManager.Instance?.RegisterActiveProductSource(OutputProduct);
        TutorialSignals.RaiseMachineUnlocked(MachineId);
        ShowProcessing(false);
        base.OnStarted();
        StartRoutine(Process());
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        MachineManager.Instance?.UnregisterMachine(this);
    }

    private IEnumerable<Wait> Process()
    {
        while (true)
        {
            // Effects switch only on a change, so sound and particles run on through back-to-back
            // cycles instead of restarting.
            if (IsProcessing != CanProcess()) ShowProcessing(!IsProcessing);
            if (!IsProcessing)
            {
                yield return Wait.NextFrame;
                continue;
            }

            (_processingElapsed, _pendingCycleElapsed) = (_pendingCycleElapsed, 0);
            // The start is set back by the head start: with 3 of 10 seconds already done, the loop
            // ends after 7 more. It also ends early when CanProcess turns false.
            for (var startedAt = Time.Now - _processingElapsed; _processingElapsed < Level.ProcessingTime && CanProcess();)
            {
                yield return Wait.NextFrame;
                _processingElapsed = (float)(Time.Now - startedAt);
            }

            if (TryMakeOne()) _visualizer?.VisualizeProcessedItem();
            _processingElapsed = 0;
        }
    }

    private bool TryMakeOne()
    {
        // Checked again because the wait may have ended for lack of input or room, and because
        // CatchUp calls this in a loop.
        if (!CanProcess()) return false;
        foreach (var (product, quantity) in CurrentRecipe.Inputs) _inputItems[product] -= quantity;
        ReadyOutputCount++;
        return true;
    }

    private void ShowProcessing(bool isProcessing)
    {
        IsProcessing = isProcessing;
        Animator?.SetBool(IsProcessingParamName, isProcessing);
        ProcessingLight?.IsEnabled = isProcessing;
        if (isProcessing)
        {
            ProcessingAudioSource?.Play();
            ProcessingParticle?.Play();
        }
        else
        {
            ProcessingAudioSource?.Stop();
            ProcessingParticle?.Stop();
        }
    }
}
