namespace Quorvale.UI;

/// <summary>Makes the text of a panel crisp: no soft effects under it, and every glyph on whole pixels.</summary>
public static class ShopTextRendering
{
    /// <summary>Each source has one sharp copy, and a sharp copy is its own.</summary>
    private static readonly AppLocal<Dictionary<TextMaterial, TextMaterial>> SharpMaterials = new(() => []);

    public static void Apply(Label? text) => text?.Material = GetSharpMaterial(text.Material);

    public static void Apply(Node? root)
    {
        if (root is null) return;
        foreach (var canvas in root.GetAllInChildren<Canvas>(includeInactive: true).Append(root.GetInParents<Canvas>()))
        {
            if (canvas is { Space: CanvasSpace.Overlay }) canvas.IsPixelPerfect = true;
        }

        foreach (var text in root.GetAllInChildren<Label>(includeInactive: true)) Apply(text);
    }

    private static TextMaterial GetSharpMaterial(TextMaterial source)
    {
        if (SharpMaterials.Value.TryGetValue(source, out var sharp)) return sharp;
        sharp = new TextMaterial($"{source.Name} (Shop Sharp)");
        return SharpMaterials.Value[source] = SharpMaterials.Value[sharp] = sharp;
    }
}
