namespace Quorvale.UI;

/// <summary>Hides a group of buttons while a panel shows. Buttons that someone else had hidden are left alone.</summary>
public sealed class HideButtonsWhileOpen : Component
{
    private bool _hiddenByUs;

    public required Node RoomPanel { get; init; }
    public required Node ButtonsToHide { get; init; }

    protected override void OnLateFrame()
    {
        if (!RoomPanel.IsActiveInScene) GiveBack();
        else if (ButtonsToHide.IsActive && !_hiddenByUs) (ButtonsToHide.IsActive, _hiddenByUs) = (false, true);
    }

    protected override void OnDisabled() => GiveBack();

    private void GiveBack()
    {
        if (_hiddenByUs) (ButtonsToHide.IsActive, _hiddenByUs) = (true, false);
    }
}
