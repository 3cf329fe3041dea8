/*
 * Holds the one tutorial step in progress, drives the pointers that show it, and marks the
 * tutorial complete in the save. A Start method sets the step and then points at its target; the
 * matching Complete method hides the pointers and goes back to None, while CompleteTutorial ends
 * the whole tutorial. CurrentStep changes only in SetStep, which also announces it. Some game
 * signals end a world step too, by way of HandleWorldSignal. State reflects the save only once
 * InitializeFromSave has run with data loaded.
 */
namespace Quorvale.Tutorial;

public enum TutorialState
{
    Inactive = 0,
    Active = 1,
    Completed = 2,
}

public enum TutorialStep
{
    None = 0,
    NavigateToWorldTarget = 1,
    HighlightUIElement = 2,
    Done = 3,
}

/// <summary>Shows the pointers for the step in progress, and records completion. The steps are the sequence's business.</summary>
public sealed class TutorialManager : SingleInstance<TutorialManager>
{
    /// <summary>
    /// Static, so that a listener can subscribe without going through Instance, which creates a
    /// manager when it finds none.
    /// </summary>
    private static readonly AppLocal<Signal<TutorialStep>> StepChanged = new(() => new());
    private static readonly AppLocal<Signal> TutorialCompleted = new(() => new());

    private FloatingArrow3D? _floatingArrowInstance;
    private bool _initialized;

    public static new TutorialManager Instance => FindOrCreate(static () => new TutorialManager());
    public static Signal<TutorialStep> OnStepChanged => StepChanged.Value;
    public static Signal OnTutorialCompleted => TutorialCompleted.Value;

    public PlayerTutorialPointer? PlayerPointer { get => field.OrNull(); set; }
    public UITutorialPointer? UiPointer { get => field.OrNull(); set; }
    public Template? FloatingArrowPrefab { get; init; }
    public bool AutoStartOnBoot { get; init; }
    public Node? FirstWorldTarget { get; init; }

    /// <summary>Lets any signal at all take the pointers of a world step away.</summary>
    public bool AdvanceWorldStepOnSignals { get; init; } = true;

    public TutorialState State { get; private set; }
    public TutorialStep CurrentStep { get; private set; }
    /// <summary>
    /// The save is asked as well because State is still Inactive until InitializeFromSave has run.
    /// </summary>
    public bool IsCompleted => State == TutorialState.Completed || SaveManager.Loaded?.IsTutorialCompleted == true;

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Ahead of the sequence, or a signal that began a step would end it too.</summary>
    protected override int ExecutionOrder => -5;

    /// <summary>
    /// Called at start, when save data loads and by the sequence. The first call that finds data
    /// does the work; later ones return, so they cannot reset a step that has begun.
    /// </summary>
    public void InitializeFromSave()
    {
        if (_initialized || SaveManager.Loaded is not { } data) return;
        _initialized = true;
        ResolveComponents();
        State = data.IsTutorialCompleted ? TutorialState.Completed : TutorialState.Inactive;
        if (data.IsTutorialCompleted) HidePointers();
        else if (AutoStartOnBoot) StartWorldTutorial(FirstWorldTarget);
    }

    /// <summary>
    /// Listeners of OnStepChanged run before the pointers are placed. With no floating arrow the
    /// step still begins, and the avatar's pointer is set if there is one.
    /// </summary>
    public void StartWorldTutorial(Node? target)
    {
        if (IsCompleted || target is null) return;
        SetStep(TutorialStep.NavigateToWorldTarget, TutorialState.Active);
        PlayerPointer?.SetTarget(target);
        if (_floatingArrowInstance.OrNull() is { } arrow) arrow.ShowAt(target);
        else Log.Warning("[TutorialManager] FloatingArrow3D تنظیم نشده است. قالب فلش را پر کنید یا یک FloatingArrow3D در صحنه بگذارید، وگرنه نشانگری بالای هدف دیده نمی‌شود.");
    }

    public void StartUITutorial(Widget? buttonTarget)
    {
        if (IsCompleted || buttonTarget is null) return;
        // A world step may still be showing, and UiPointer.Show clears only its own earlier
        // target.
        HideWorldPointers();
        SetStep(TutorialStep.HighlightUIElement, TutorialState.Active);
        UiPointer?.Show(buttonTarget);
    }

    public void CompleteWorldStep() => CompleteStep(TutorialStep.NavigateToWorldTarget);

    public void CompleteUIStep() => CompleteStep(TutorialStep.HighlightUIElement);

    /// <summary>
    /// State is already Completed when Done is announced, so IsCompleted holds for listeners of
    /// both signals. The step index goes back to 0. Without a loaded save the completion stays in
    /// State alone.
    /// </summary>
    public void CompleteTutorial()
    {
        HidePointers();
        SetStep(TutorialStep.Done, TutorialState.Completed);
        if (SaveManager.Loaded is { } data) (data.TutorialStepIndex, data.IsTutorialCompleted) = (0, true);
        SaveManager.RequestSave();
        OnTutorialCompleted.Raise();
    }

    public void SkipTutorial() => CompleteTutorial();

    public void ForceCompleteTutorial() => CompleteTutorial();

    protected override void OnClaimed() => ResolveComponents();

    protected override void OnEnabled()
    {
        ListenWhileEnabled(TutorialSignals.OnItemCollected, HandleWorldSignal);
        ListenWhileEnabled(TutorialSignals.OnInteract, HandleWorldSignal);
        ListenWhileEnabled(TutorialSignals.OnFirstSale, HandleWorldSignal);
        ListenWhileEnabled(TutorialSignals.OnMachineUnlocked, _ => HandleWorldSignal());
        ListenWhileEnabled(TutorialSignals.OnZoneUnlocked, _ => HandleWorldSignal());
        ListenWhileEnabled(SaveManager.OnDataLoaded, InitializeFromSave);
    }

    /// <summary>
    /// The data may have loaded before this component began to listen, in which case the signal
    /// alone would not be enough.
    /// </summary>
    protected override void OnStarted() => InitializeFromSave();

    /// <summary>
    /// Fills only what is still empty. An arrow made from the template is preferred, and the scene
    /// is searched when that gives none. InitializeFromSave repeats the search for pointers that
    /// were not there when the instance was claimed.
    /// </summary>
    private void ResolveComponents()
    {
        PlayerPointer ??= App.Scenes.Find<PlayerTutorialPointer>(includeInactive: true);
        UiPointer ??= App.Scenes.Find<UITutorialPointer>(includeInactive: true);
        _floatingArrowInstance ??= FloatingArrowPrefab?.Instantiate(Node).Get<FloatingArrow3D>() ?? App.Scenes.Find<FloatingArrow3D>(includeInactive: true);
    }

    /// <summary>
    /// Ends the manager's step but not the sequence's. If the sequence waits for a zone and an item
    /// is collected, the pointers go and CurrentStep becomes None, yet the sequence stays where it
    /// is until the zone opens.
    /// </summary>
    private void HandleWorldSignal()
    {
        if (AdvanceWorldStepOnSignals) CompleteWorldStep();
    }

    private void CompleteStep(TutorialStep kind)
    {
        // A call for the other kind does nothing, so the sequence can call both Complete methods
        // without knowing which step is showing, or whether a signal has ended it already.
        if (CurrentStep != kind) return;
        HidePointers();
        SetStep(TutorialStep.None, TutorialState.Inactive);
    }

    private void SetStep(TutorialStep step, TutorialState state)
    {
        (CurrentStep, State) = (step, state);
        OnStepChanged.Raise(step);
    }

    private void HideWorldPointers()
    {
        PlayerPointer?.ClearTarget();
        _floatingArrowInstance?.Hide();
    }

    private void HidePointers()
    {
        UiPointer?.Hide();
        HideWorldPointers();
    }
}
