/*
 * Swaps the avatar's body when the equipped character changes, and dresses it again whenever
 * character state changes. ApplyCharacter moves the hold point out of the old body, destroys that
 * body, spawns the new one, and passes its animator to the player controller. It then hangs the
 * hold point on the hand bone, dresses the model and raises OnVisualChanged last, so that
 * listeners get a finished body.
 */
namespace Quorvale.CharacterSystem;

/// <summary>Gives the avatar the body of the equipped character, and keeps it dressed.</summary>
public sealed class PlayerCharacterVisualController : Component
{
    private Node? _currentVisual;
    private CharacterCustomizationApplier? _customizationApplier;
    private Vector3 _holdPointScale;

    /// <summary>The parent of the body; this component's own node when not set.</summary>
    public Node VisualRoot { get => field ?? Node; init; }

    public Node? HoldPoint { get; init; }
    public string HandBoneName { get; init; } = "Hand_R";
    public Vector3 HoldPointLocalPosition { get; init; }
    public Vector3 HoldPointLocalRotation { get; init; }

    public Signal<Node> OnVisualChanged { get; } = new();

    /// <summary>
    /// Measured before the hold point is first moved, so that every later parent can be made to
    /// show it at this size.
    /// </summary>
    protected override void OnCreated() => _holdPointScale = WorldScale(HoldPoint ?? Node);

    protected override void OnEnabled()
    {
        ListenWhileEnabled(CharacterManager.Instance?.OnEquippedCharacterChanged, ApplyCharacter);
        ListenWhileEnabled(CharacterManager.Instance?.OnCharacterStateChanged, RefreshCustomization);
    }

    protected override void OnStarted()
    {
        // The signal may have been raised before this component listened, so the current character
        // is asked for once.
        if (_currentVisual is null) ApplyCharacter(CharacterManager.Instance?.EquippedCharacter);
    }

    /// <summary>
    /// Multiplies the scales up to the root: 0.5 under a parent of 2 gives 1.
    /// </summary>
    private static Vector3 WorldScale(Node node) => node.LocalScale * (node.Parent is null ? Vector3.One : WorldScale(node.Parent));

    private void ApplyCharacter(CharacterData? character)
    {
        if (character?.CharacterPrefab is not { } prefab) return;

        // The hold point hangs in the old body, and would be destroyed with it, stack and all.
        if (_currentVisual is not null && HoldPoint is not null)
            MoveHoldPoint(VisualRoot, VisualRoot.ToLocal(HoldPoint.Position), Quaternion.Identity);
        _currentVisual?.Destroy();
        _currentVisual = prefab.Instantiate(VisualRoot);

        // The old animator and applier went with the old body, so both are looked up again in the
        // new one.
        Node.GetInParents<PlayerController>()?.SetCharacterAnimator(_currentVisual.GetInChildren<Animator>());
        _customizationApplier = _currentVisual.GetInChildren<CharacterCustomizationApplier>();
        AttachHoldPoint(_currentVisual);
        RefreshCustomization();
        OnVisualChanged.Raise(_currentVisual);
    }

    private void AttachHoldPoint(Node model)
    {
        if (HoldPoint is null) return;
        // Without the bone the hold point stays where it is: under the visual root after a swap,
        // or at its first place.
        if (model.Find(HandBoneName) is { } hand) MoveHoldPoint(hand, HoldPointLocalPosition, Maths.Euler(HoldPointLocalRotation));
        else Log.Warning($"[PlayerCharacterVisualController] Could not find bone with name '{HandBoneName}' in {model.Name}. HoldPoint attachment failed.");
    }

    private void MoveHoldPoint(Node parent, Vector3 position, Quaternion rotation)
    {
        // The local values are set after the new parent, since they are relative to it. Dividing
        // by the parent's scale cancels it: a size of 1 under a hand of 0.5 needs a local scale of
        // 2.
        HoldPoint!.SetParent(parent);
        (HoldPoint.LocalPosition, HoldPoint.LocalRotation, HoldPoint.LocalScale) = (position, rotation, _holdPointScale / WorldScale(parent));
    }

    private void RefreshCustomization()
    {
        // The signal does not say whose state changed, so the equipped character's whole look is
        // put on again.
        if (CharacterManager.Instance is { EquippedCharacter: { } character } manager) _customizationApplier?.ApplyItems(manager.GetEquippedItems(character));
    }
}
