namespace Quorvale.UI;

/// <summary>Shows the toggle on its node as a switch whose handle glides and whose track changes colour.</summary>
public sealed class UIToggleSwitch : Component
{
    private Toggle _toggle = null!;

    public required Widget HandleRect { get; init; }
    public Image? BackgroundImage { get; init; }
    public Color OnColor { get; init; } = new(0.18f, 0.78f, 0.35f);
    public Color OffColor { get; init; } = new(0.6f, 0.6f, 0.6f);
    public float HandleOffset { get; init; } = 25;
    public float Speed { get; init; } = 15;

    private Vector2 TargetPosition => new(_toggle.IsOn ? HandleOffset : -HandleOffset, 0);

    protected override void OnCreated() => _toggle = Node.Get<Toggle>()!;

    /// <summary>The toggle may have changed while its page was closed.</summary>
    protected override void OnEnabled() => Approach(1);

    protected override void OnFrame() => Approach(Vector2.Distance(HandleRect.Offset, TargetPosition) <= 0.1f ? 1 : Maths.Clamp01(Time.Delta * Speed));

    private void Approach(float share)
    {
        HandleRect.Offset = Vector2.Lerp(HandleRect.Offset, TargetPosition, share);
        BackgroundImage?.Color = BackgroundImage.Color.Mix(_toggle.IsOn ? OnColor : OffColor, share);
    }
}
