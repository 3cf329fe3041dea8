/*
 * Keeps IsMenuOpen, the panel and the animator's flag in step, from the start value and on each
 * click. Opening shows the panel at once; closing with an animator leaves it up until the
 * animation reports its end.
 */
namespace Quorvale.UI;

/// <summary>Opens and closes the HUD's side menu.</summary>
public sealed class SideMenuController : Component
{
    public required Button ToggleMenuButton { get; init; }
    public required Node VerticalMenuPanel { get; init; }
    public bool StartOpened { get; init; }

    /// <summary>With one, the panel stays until <see cref="OnMenuCloseAnimationFinished"/> is called.</summary>
    public Animator? MenuAnimator { get; init; }

    public string IsOpenParameter { get; init; } = "IsOpen";
    public bool IsMenuOpen { get; private set; }

    public void ToggleMenu()
    {
        IsMenuOpen = !IsMenuOpen;
        if (IsMenuOpen || MenuAnimator is null) VerticalMenuPanel.IsActive = IsMenuOpen;
        MenuAnimator?.SetBool(IsOpenParameter, IsMenuOpen);
    }

    public void OnMenuCloseAnimationFinished()
    {
        // The menu may have been opened again while it was closing, and then the panel must stay.
        if (!IsMenuOpen) VerticalMenuPanel.IsActive = false;
    }

    protected override void OnStarted()
    {
        VerticalMenuPanel.IsActive = IsMenuOpen = StartOpened;
        MenuAnimator?.SetBool(IsOpenParameter, IsMenuOpen);
        Listen(ToggleMenuButton.OnClick, ToggleMenu);
    }
}
