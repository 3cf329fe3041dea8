/*
 * Runs the character room: OpenRoom tells CharacterManager whom to preview, swaps the outside
 * panels for the room and spawns the model, and BackToMainMenu undoes this. SpawnPreview is the
 * one place where the model changes, and it renews the animator and the customisation applier
 * along with it, so the other methods can rely on these belonging to the current model or being
 * null. Buying and equipping are left to the manager; this class adds the popup, the confetti and
 * the cheer.
 */
namespace Quorvale.CharacterSystem;

/// <summary>Opens and closes the room in which one character stands at full size, and dresses and animates the model there.</summary>
public sealed class CharacterRoomController : Component
{
    /// <summary>
    /// Null before the room is first opened and after it is closed, which is how the listener in
    /// OnEnabled knows that there is no model to replace.
    /// </summary>
    private CharacterData? _shownCharacter;
    private Node? _previewInstance;
    private Animator? _previewAnimator;
    private CharacterCustomizationApplier? _customizationApplier;
    private CharacterPreviewRotator? _previewRotator;
    private Routine? _cheerRoutine;

    public Node? PreviewSpawnPoint { get; init; }
    public Node? RoomRoot { get; init; }
    public Node? RoomUIRoot { get; set; }
    public Node? MainMenuRoot { get; init; }
    public Node? CharacterSelectionPanel { get; set; }
    public Node? SideMenuContainer { get; set; }

    /// <summary>Hidden while the room is open, so that drags turn the model instead of walking the avatar.</summary>
    public DynamicJoystick? MovementJoystick { get; set; }

    public string RoomIdleState { get; init; } = "Room Idle";
    public string FallbackIdleState { get; init; } = "Idle";
    public string PurchaseSuccessState { get; init; } = "Cheer";

    /// <summary>For a model that has no <see cref="PurchaseSuccessState"/>.</summary>
    public string PurchaseSuccessAnimationTrigger { get; init; } = "Cheer";

    public Node? SuccessPurchasePopup { get; init; }
    public Button? SuccessConfirmButton { get; init; }
    public AudioSource? AudioSource { get; init; }
    public AudioClip? SuccessPurchaseClip { get; init; }
    public Particles? ConfettiParticles { get; init; }

    public Signal OnRoomOpened { get; } = new();
    public Signal OnRoomClosed { get; } = new();

    public CharacterData? CurrentCharacter => CharacterManager.Instance?.PreviewedCharacter;

    public void OpenRoom(CharacterData? character)
    {
        // Without a character or a manager nothing opens and OnRoomOpened is not raised.
        if (character is null || CharacterManager.Instance is not { } manager) return;
        // Comes before ShowRoom, because CharacterRoomUI draws itself from the manager's previewed
        // character as soon as it is enabled.
        manager.PreviewCharacter(character);
        ShowRoom(true);
        // The rotator sits on the spawn point and outlives the models, so the angle of the last
        // visit would otherwise carry over.
        _previewRotator?.ResetRotation();
        SpawnPreview(character);
        OnRoomOpened.Raise();
    }

    public void BackToMainMenu()
    {
        ShowRoom(false);
        // Spawning null destroys the model and clears the fields that go with it.
        SpawnPreview(null);
        OnRoomClosed.Raise();
    }

    public bool TryBuyCurrentCharacter()
    {
        // Comparing with true makes a missing manager count as a failed purchase, so nothing is
        // celebrated.
        if (CharacterManager.Instance?.TryBuyPreviewedCharacter() != true) return false;
        SuccessPurchasePopup?.IsActive = true;
        ConfettiParticles?.Play();
        PlayPurchaseCheer();
        return true;
    }

    public bool EquipCurrentCharacter() => CharacterManager.Instance?.EquipPreviewedCharacter() == true;

    public void RefreshCustomization() => _customizationApplier?.ApplyItems(CharacterManager.Instance?.GetEquippedItems(CurrentCharacter));

    /// <summary>Tries an item on. Nothing is saved.</summary>
    public void PreviewItem(CustomItemData? item) => _customizationApplier?.ApplyItem(item);

    public void PlayPurchaseCheer()
    {
        if (SuccessPurchaseClip is not null) AudioSource?.PlayOneShot(SuccessPurchaseClip, 1);
        // A cheer still running would return the model to idle at its own end, in the middle of
        // the new one.
        _cheerRoutine?.Stop();
        if (_previewAnimator is not { } animator) return;
        // Only a named state is followed by the routine that returns to idle. After the trigger,
        // nothing here does that, so it is up to the animator's controller.
        if (animator.HasState(PurchaseSuccessState)) _cheerRoutine = StartRoutine(Cheer(animator));
        else if (PurchaseSuccessAnimationTrigger != "") animator.SetTrigger(PurchaseSuccessAnimationTrigger);
    }

    protected override void OnCreated()
    {
        foreach (var closed in new[] { RoomRoot, RoomUIRoot, SuccessPurchasePopup }) closed?.IsActive = false;
        // A rotator already on the spawn point keeps its settings; a default one is attached only
        // when there is none.
        _previewRotator = PreviewSpawnPoint?.Get<CharacterPreviewRotator>() ?? PreviewSpawnPoint?.Attach(new CharacterPreviewRotator());
        // Searches only for what was not assigned beforehand, and the same goes for the side menu.
        MovementJoystick ??= App.Scenes.Find<DynamicJoystick>();
        SideMenuContainer ??= App.Scenes.Root.Find("SideMenuContainer");

        if (PreviewSpawnPoint is null) Log.Warning("[RoomController] _previewSpawnPoint is null — rotator not created.");
        if (MovementJoystick is null) Log.Warning("[RoomController] No DynamicJoystick found — preview drag may conflict with movement input.");
        if (SideMenuContainer is null) Log.Warning("[RoomController] No SideMenuContainer found — it will stay visible over the room.");
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(SuccessConfirmButton?.OnClick, () => SuccessPurchasePopup?.IsActive = false);

        // Someone won in the shop over the room can be selected there. The panel follows, and so must the model.
        ListenWhileEnabled(CharacterManager.Instance?.OnEquippedCharacterChanged, character =>
        {
            // With A on show, equipping B replaces the model, while equipping A leaves it alone,
            // so its pose is not interrupted.
            if (_shownCharacter is not null && _shownCharacter != character) SpawnPreview(character);
        });
    }

    private void ShowRoom(bool isOpen)
    {
        // Outside and inside are switched in opposite directions from one flag, so they cannot
        // drift apart. Nodes that are not set are skipped.
        foreach (var outside in new[] { MainMenuRoot, CharacterSelectionPanel, SideMenuContainer, MovementJoystick?.Node }) outside?.IsActive = !isOpen;
        foreach (var inside in new[] { RoomRoot, RoomUIRoot }) inside?.IsActive = isOpen;
    }

    private void SpawnPreview(CharacterData? character)
    {
        // The old cheer ends in PlayRoomIdle, which acts on whatever model is current, and so
        // would restart the new model's idle.
        _cheerRoutine?.Stop();
        _previewInstance?.Destroy();
        _shownCharacter = character;
        // Null without a spawn point, a character or a prefab. The two lookups below then give
        // null as well, and dressing and idling do nothing.
        _previewInstance = PreviewSpawnPoint is null ? null : character?.CharacterPrefab?.Instantiate(PreviewSpawnPoint);
        _previewAnimator = _previewInstance?.GetInChildren<Animator>();
        _customizationApplier = _previewInstance?.GetInChildren<CharacterCustomizationApplier>();
        // Has to follow the lookup of the applier, or the items would go to the model just
        // destroyed.
        RefreshCustomization();
        PlayRoomIdle();
    }

    private void PlayRoomIdle()
    {
        // PlayerController feeds a parameter of this name from the walking speed; here the model
        // stands still.
        _previewAnimator?.SetFloat("Speed", 0);
        _previewAnimator?.Play(_previewAnimator.HasState(RoomIdleState) ? RoomIdleState : FallbackIdleState);
    }

    private IEnumerable<Wait> Cheer(Animator animator)
    {
        animator.Play(PurchaseSuccessState);
        // Asked for after Play, when the cheer is the state being played.
        yield return Wait.Seconds(animator.StateSeconds);
        PlayRoomIdle();
    }
}
