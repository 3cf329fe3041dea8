namespace Quorvale.Core;

/// <summary>A row of icons over a machine that says what goes into it.</summary>
public sealed class RecipeIngredientsWorldUI : Component
{
    private readonly List<Node> _spawned = [];

    /// <summary>When not set, the nearest machine on or above this node.</summary>
    public ProcessingMachine? Machine { get; init; }

    public required Widget Container { get; init; }
    public required Func<Image> IconPrefab { get; init; }
    public Func<Widget>? PlusSignPrefab { get; init; }
    public bool FaceCamera { get; init; } = true;

    public void ShowRecipe(Recipe? recipe)
    {
        Clear();
        foreach (var input in recipe?.Inputs ?? [])
        {
            if (_spawned.Count > 0 && PlusSignPrefab is not null) _spawned.Add(Container.Add(PlusSignPrefab()));
            var icon = IconPrefab();
            icon.Sprite = input.Product.Icon;
            _spawned.Add(Container.Add(icon.Widget));
        }
    }

    public void Clear()
    {
        _spawned.ForEach(node => node.Destroy());
        _spawned.Clear();
    }

    protected override void OnStarted() => ShowRecipe((Machine ?? Node.GetInParents<ProcessingMachine>())?.CurrentRecipe);

    /// <summary>An orthographic camera sees everything along its one forward axis.</summary>
    protected override void OnLateFrame()
    {
        if (FaceCamera && Camera.Main is { } camera) Container.Rotation = camera.Node.Rotation;
    }
}
