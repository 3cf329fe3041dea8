namespace Quorvale.Core;

/// <summary>The row over a VIP's head: one icon for each product of its order, ticked off as they come.</summary>
/// <param name="makeIcon">Makes an image, perhaps with a label and a child named "Checkmark" below it.</param>
public sealed class VipOrderIcons(Node container, Func<Widget> makeIcon)
{
    private readonly List<(ProductData Product, Widget Icon)> _icons = [];

    internal void Show(GuestOrder order)
    {
        Clear();
        foreach (var product in order.Items.Distinct())
        {
            var icon = container.Add(makeIcon());
            icon.Get<Image>()?.Sprite = product.Icon;
            _icons.Add((product, icon));
        }
        Update(order);
    }

    internal void Update(GuestOrder order)
    {
        container.IsActive = _icons.Count > 0 && !order.IsComplete;
        foreach (var (product, icon) in _icons)
        {
            var left = order.Unserved(product);
            icon.Find("Checkmark")?.IsActive = left <= 0;
            icon.GetInChildren<Label>()?.Text = left >= 2 ? $"x{left}" : "";
            if (icon.Get<Image>() is { } image) image.Color = image.Color with { A = left <= 0 ? 0.5f : 1 };
        }
    }

    internal void Clear()
    {
        foreach (var (_, icon) in _icons) icon.Destroy();
        _icons.Clear();
        container.IsActive = false;
    }
}
