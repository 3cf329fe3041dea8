namespace Quorvale.UI;

/// <summary>A section of the shop. It shows the cards that are for sale, and goes when none is.</summary>
public sealed class ShopPackSectionUI : Component
{
    public void RefreshSection()
    {
        var cards = Node.GetAllInChildren<ShopItemUI>(includeInactive: true).FindAll(card => card.Node.GetInParents<ShopPackSectionUI>() == this);
        foreach (var card in cards) card.Node.IsActive = card.ShouldBeVisible();
        Node.IsActive = cards.Exists(card => card.Node.IsActive);
        RebuildLayout();
    }

    /// <summary>Widgets lay themselves out, but a list that has shrunk must not stay scrolled past its end.</summary>
    public void RebuildLayout()
    {
        if (Node.GetInParents<ScrollView>() is { } list) list.ScrollTo(list.Position);
    }

    protected override void OnEnabled() => RefreshSection();
}
