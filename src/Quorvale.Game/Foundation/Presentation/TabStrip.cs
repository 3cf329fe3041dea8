/*
 * Passes clicks on as tab indexes and colours the tabs; the two are not linked, so the select
 * callback has to see to it that Light is called.
 */
namespace Quorvale.UI;

/// <summary>A row of tabs, of which one is lit.</summary>
public sealed record TabStrip(IReadOnlyList<(Button Button, Label Caption)> Tabs)
{
    public Color ActiveTabColor { get; init; } = Color.Hex(0x8B5E3C);
    public Color InactiveTabColor { get; init; } = Color.Hex(0xD9C7AA);
    public Color ActiveTabTextColor { get; init; } = Color.Hex(0xFFF8EC);
    public Color InactiveTabTextColor { get; init; } = Color.Hex(0x4A2F1B);

    public void OnSelected(Action<int> select)
    {
        foreach (var (index, tab) in Tabs.Index()) tab.Button.OnClick.Add(() => select(index));
    }

    /// <summary>
    /// Repaints every tab, so the one lit before needs no separate reset. An index outside the
    /// list, such as -1, leaves all of them unlit.
    /// </summary>
    public void Light(int selected)
    {
        foreach (var (index, (button, caption)) in Tabs.Index())
        {
            button.Node.Get<Image>()?.Color = index == selected ? ActiveTabColor : InactiveTabColor;
            (caption.Color, caption.Contour) = index == selected
                ? (ActiveTabTextColor, ActiveTabColor.Mix(InactiveTabTextColor, 0.6f))
                : (InactiveTabTextColor, (Color?)null);
        }
    }
}
