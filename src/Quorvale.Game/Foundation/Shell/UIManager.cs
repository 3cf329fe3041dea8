namespace Quorvale.UI;

/// <summary>The HUD's own buttons, and the VIP offer panel that all VIP guests share.</summary>
public sealed class UIManager : SingleInstance<UIManager>
{
    public Button? SettingsButton { get; init; }
    public Button? UpgradeButton { get; set; }

    /// <summary>Opened directly only in a scene without a <see cref="SettingsManager"/>.</summary>
    public Node? SettingsPanel { get; init; }

    public Node? UpgradePanel { get; set; }
    public Node? VipPanel { get; set; }
    public Button? WatchAdButton { get; set; }
    public Button? PayWithGemsButton { get; set; }
    public Button? CloseVipButton { get; set; }
    public Label? VipGemCostText { get; set; }

    public void ToggleSettings()
    {
        if (SettingsManager.Instance is { } settings) settings.OpenSettings();
        else SettingsPanel?.IsActive = true;
    }

    public void OpenUpgradeMenu()
    {
        UpgradePanel?.GetInParents<Canvas>()?.Node.IsActive = true;
        UpgradePanel?.IsActive = true;
    }

    protected override void OnStarted()
    {
        Listen(SettingsButton?.OnClick, ToggleSettings);
        Listen(UpgradeButton?.OnClick, OpenUpgradeMenu);
        VipPanel?.IsActive = false;
        UpgradePanel?.IsActive = false;
    }
}
