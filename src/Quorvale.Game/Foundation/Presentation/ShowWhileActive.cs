namespace Quorvale.Core;

/// <summary>Shows something elsewhere, such as a button of the HUD, for as long as this object is there.</summary>
public sealed class ShowWhileActive : Component
{
    public required Node Target { get; init; }

    protected override void OnEnabled() => Target.IsActive = true;

    protected override void OnDisabled() => Target.OrNull()?.IsActive = false;
}
