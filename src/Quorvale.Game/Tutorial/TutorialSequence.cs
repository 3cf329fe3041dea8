/*
 * Walks through Steps in order, moving on when the signal that the current step names arrives.
 * Signals reach TryAdvance, which calls Advance on a match; that ends the manager's step and hands
 * the next index to BeginStep. BeginStep skips what the save shows as done, stores the index and
 * has TutorialManager show the target, or completes the tutorial when no step is left. Nothing
 * advances until the save has loaded and OnStarted has begun a step.
 */
namespace Quorvale.Tutorial;

/// <summary>Leads a new player through the authored steps, and resumes at the same one after a restart.</summary>
public sealed class TutorialSequence : Component
{
    private int _currentIndex = -1;
    /// <summary>
    /// Cleared on completion from anywhere, a skip included. CurrentStepDef may still hold a step
    /// then, and this is what stops Advance.
    /// </summary>
    private bool _running;

    public enum CompleteOn
    {
        /// <summary>
        /// No signal is mapped to this, so such a step moves on only when Advance is called
        /// directly.
        /// </summary>
        None = 0,
        ItemCollected = 1,
        ItemDelivered = 2,
        MachineUnlocked = 3,
        ZoneUnlocked = 4,
        FirstSale = 5,
        Interact = 6,
    }

    public IReadOnlyList<Step> Steps { get; init; } = [];
    public bool LogProgress { get; init; } = true;

    public Step? CurrentStepDef => Steps.ElementAtOrDefault(_currentIndex);

    public void Advance()
    {
        if (!_running) return;
        // At most one of these two calls matches the step showing. Both come before BeginStep, or
        // they could end the step that it starts.
        TutorialManager.Instance.CompleteWorldStep();
        TutorialManager.Instance.CompleteUIStep();
        BeginStep(_currentIndex + 1);
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(TutorialSignals.OnItemCollected, () => TryAdvance(CompleteOn.ItemCollected));
        ListenWhileEnabled(TutorialSignals.OnItemDelivered, () => TryAdvance(CompleteOn.ItemDelivered));
        ListenWhileEnabled(TutorialSignals.OnInteract, () => TryAdvance(CompleteOn.Interact));
        ListenWhileEnabled(TutorialSignals.OnFirstSale, () => TryAdvance(CompleteOn.FirstSale));
        ListenWhileEnabled(TutorialSignals.OnMachineUnlocked, id => TryAdvance(CompleteOn.MachineUnlocked, id));
        ListenWhileEnabled(TutorialSignals.OnZoneUnlocked, id => TryAdvance(CompleteOn.ZoneUnlocked, id));
        ListenWhileEnabled(TutorialManager.OnTutorialCompleted, () => _running = false);
    }

    protected override void OnStarted() => this.WhenSaveLoaded(data =>
    {
        // Comes first because it sets State from the save, and would otherwise overwrite the step
        // begun below.
        TutorialManager.Instance.InitializeFromSave();
        // A saved index that no longer fits starts over: 7 with five steps gives 0. With no steps
        // at all, BeginStep(0) completes the tutorial at once.
        if (!TutorialManager.Instance.IsCompleted) BeginStep(data.TutorialStepIndex >= 0 && data.TutorialStepIndex < Steps.Count ? data.TutorialStepIndex : 0);
    });

    /// <summary>
    /// Only a zone step with a definite id can be answered from the save. Without the skip, it
    /// would wait for an unlock that may already have happened.
    /// </summary>
    private static bool IsStepAlreadySatisfied(Step step) =>
        step is { CompleteOn: CompleteOn.ZoneUnlocked, ExpectedId: not "" } && SaveManager.Loaded?.UnlockedZoneIDs.Contains(step.ExpectedId) == true;

    private static string StepLabel(Step step) => step.Label == "" ? "(بدون عنوان)" : step.Label;

    private void TryAdvance(CompleteOn kind, string? id = null)
    {
        // Signals without an id pass null, which leaves ExpectedId out of the test. A zone step
        // expecting "patio" ignores "garden", while one with an empty ExpectedId takes either.
        if (CurrentStepDef is { } step && step.CompleteOn == kind && (id is null || step.ExpectedId == "" || step.ExpectedId == id)) Advance();
    }

    private void BeginStep(int index)
    {
        // With four steps, a start at 2 and both 2 and 3 satisfied, index reaches 4. Then _running
        // is false, _currentIndex is -1, CurrentStepDef is null and the tutorial completes.
        for (; index < Steps.Count && IsStepAlreadySatisfied(Steps[index]); index++)
        {
            if (LogProgress) Log.Info($"[TutorialSequence] گام {index} («{StepLabel(Steps[index])}») از قبل انجام شده → رد می‌شود.");
        }

        _running = index < Steps.Count;
        _currentIndex = _running ? index : -1;
        if (CurrentStepDef is not { } step)
        {
            TutorialManager.Instance.CompleteTutorial();
            return;
        }

        PersistStepIndex();
        if (LogProgress) Log.Info($"[TutorialSequence] گام {index}: {StepLabel(step)}");
        // A step without its target only logs a warning. It remains current and still waits for
        // its signal, with no pointer to show the way.
        if (step is { IsUIStep: true, UiTarget: null }) Log.Warning($"[TutorialSequence] گام {index} یک گامِ UI است ولی uiTarget خالی است!");
        else if (step is { IsUIStep: false, WorldTarget: null }) Log.Warning($"[TutorialSequence] گام {index} یک گامِ World است ولی worldTarget خالی است!");
        else if (step.IsUIStep) TutorialManager.Instance.StartUITutorial(step.UiTarget);
        else TutorialManager.Instance.StartWorldTutorial(step.WorldTarget);
    }

    private void PersistStepIndex()
    {
        // Resuming at the stored step changes nothing, so no save is requested.
        if (SaveManager.Loaded is not { } data || data.TutorialStepIndex == _currentIndex) return;
        data.TutorialStepIndex = _currentIndex;
        SaveManager.RequestSave();
    }

    /// <param name="ExpectedId">For the two unlock signals: the id that must come with it. Empty means any.</param>
    public sealed record Step(string Label, CompleteOn CompleteOn = CompleteOn.ItemCollected, string ExpectedId = "")
    {
        /// <summary>
        /// Decides which of the two targets is used; the other is ignored.
        /// </summary>
        public bool IsUIStep { get; init; }
        public Node? WorldTarget { get; init; }
        public Widget? UiTarget { get; init; }
    }
}
