/*
 * Builds the workers' list from scratch whenever the menu is enabled, its tab opened, a save
 * loaded or a worker hired. Level-ups cause no rebuild, since each row listens for its own. The
 * second component handles only the look of the tab, showing its panel and colouring its button;
 * the two don't call each other.
 */
namespace Quorvale.UI;

/// <summary>Fills the upgrade menu with a row for each kind of worker who has been hired.</summary>
public sealed class UpgradeMenuController : Component
{
    public Button? WorkersTabBtn { get; init; }
    public Node? WorkersScrollView { get; init; }
    public required Node WorkersContent { get; init; }
    public Func<UpgradeItemUI>? RowTemplate { get; init; }

    /// <summary>Those who may appear, in the order in which they do.</summary>
    public IReadOnlyList<UpgradeData> WorkerUpgrades { get; init; } = [];

    /// <summary>
    /// With the purchase check on, a table is left out unless the manager reports its worker as
    /// hired, and so also when there is no manager.
    /// </summary>
    public static void GenerateUpgradeItems(IEnumerable<UpgradeData> upgrades, Node contentParent, Func<UpgradeItemUI>? rowTemplate, bool checkPurchaseStatus)
    {
        if (rowTemplate is null)
        {
            Log.Warning($"[UpgradeMenuController] There is no row template for {contentParent.Name}.");
            return;
        }

        // Reached only with a template in hand, so a missing one leaves the existing rows
        // standing.
        foreach (var row in contentParent.Children) row.Destroy();
        foreach (var table in upgrades.Where(table => !checkPurchaseStatus || UpgradeManager.Instance?.IsCharacterUnlocked(table.CharacterID) == true))
        {
            var row = rowTemplate();
            contentParent.Add(row.Node);
            // Follows the attachment to the menu; a row that was enabled earlier has no table yet,
            // and its first refresh does nothing.
            row.Setup(table);
        }
    }

    public void RefreshMenu()
    {
        // Before a save is accepted everyone would count as not hired and the list would come out
        // empty, so the rebuild waits for the data signal.
        if (UpgradeManager.Instance is { IsInitialized: true }) GenerateUpgradeItems(WorkerUpgrades, WorkersContent, RowTemplate, checkPurchaseStatus: true);
    }

    public void OpenWorkersTab()
    {
        WorkersScrollView?.IsActive = true;
        RefreshMenu();
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(UpgradeManager.Instance?.OnUpgradeDataLoaded, RefreshMenu);
        ListenWhileEnabled(UpgradeManager.Instance?.OnCharacterUnlocked, _ => RefreshMenu());
        RefreshMenu();
    }

    protected override void OnStarted()
    {
        Listen(WorkersTabBtn?.OnClick, OpenWorkersTab);
        OpenWorkersTab();
    }
}

/// <summary>Shows the upgrade menu's one tab as the chosen one.</summary>
public sealed class UpgradeTabManager : Component
{
    public Node? WorkersPanel { get; init; }
    public Button? WorkersTabButton { get; init; }
    public Color ActiveTabColor { get; init; } = Color.White;

    /// <summary>
    /// Runs at the start as well as on a click, so the tab looks chosen before anyone touches it.
    /// </summary>
    public void OpenWorkersTab()
    {
        WorkersPanel?.IsActive = true;
        WorkersTabButton?.Node.Get<Image>()?.Color = ActiveTabColor;
    }

    protected override void OnStarted()
    {
        Listen(WorkersTabButton?.OnClick, OpenWorkersTab);
        OpenWorkersTab();
    }
}
