namespace Quorvale.CharacterSystem;

/// <summary>Turns its node by sideways drags that do not start on a control.</summary>
public sealed class CharacterPreviewRotator : Component
{
    private Quaternion _baseLocalRotation = Quaternion.Identity;
    private float _yaw;
    private float _displayYaw;
    private bool _dragging;
    private Vector2 _lastPointerPosition;

    /// <summary>Degrees a pixel.</summary>
    public float Sensitivity { get; init; } = 0.2f;

    /// <summary>How fast the node follows the drag, per second. At 0 it follows at once.</summary>
    public float Damping { get; init; } = 15;

    public bool InvertX { get; init; }

    public void ResetRotation()
    {
        _yaw = _displayYaw = 0;
        Apply();
    }

    protected override void OnCreated() => _baseLocalRotation = Node.LocalRotation;

    protected override void OnDisabled() => _dragging = false;

    protected override void OnFrame()
    {
        var pointer = App.Input.PointerPosition;
        if (App.Input.WasPointerPressed) _dragging = App.Ui.WidgetAt(pointer)?.GetInParents<Control>() is null;
        else if (_dragging) _yaw += Sensitivity * (pointer.X - _lastPointerPosition.X) * (InvertX ? -1 : 1);
        _dragging &= App.Input.IsPointerHeld;
        _lastPointerPosition = pointer;

        _displayYaw = float.Lerp(_displayYaw, _yaw, Damping > 0 ? 1 - MathF.Exp(-Damping * Time.Delta) : 1);
        Apply();
    }

    private void Apply() => Node.LocalRotation = _baseLocalRotation * Maths.Yaw(_displayYaw);
}
