namespace Quorvale.Content;

/// <summary>The stages on which characters are filmed for the UI. They stand far south of the cafe.</summary>
public static class PreviewStages
{
    private const string Backstage = "PreviewStages";
    private const float RowSpacing = 20;

    private static readonly Quaternion CameraAngle = Maths.Euler(12, 0, 0);

    private static readonly Template CyclerStage = new("CharacterPreview", node => node.With(
        new ShopCharacterPreview { PreviewCamera = Camera(node, size: 1.45f), Anchor = Anchor(node), TextureSize = 384 },
        new CharacterPreviewCycler { Copy = CyclerStage! }));

    /// <summary>Adds the stage of the pack opening, whose catalogue all the others use too.</summary>
    public static void AddReveal(Node scene)
    {
        var stage = InRowOfItsOwn(scene, new Node("RewardPreview"));
        stage.Attach(new RewardCharacterPreview
        {
            PreviewCamera = Camera(stage, size: 1.5f),
            Anchor = Anchor(stage),
            CharacterCatalog = [.. Characters.All.Select(Showcase)],
            FallbackPrefab = Characters.Chef.CharacterPrefab,
            SilhouetteMaterial = new Dye(White, Covers: true),
        });
    }

    /// <summary>Adds a stage that shows characters in turn in a square image; or, without one, only serves to be copied.</summary>
    public static CharacterPreviewCycler AddCycler(Node scene, RawImage? target = null)
    {
        var cycler = InRowOfItsOwn(scene, CyclerStage.Build()).Get<CharacterPreviewCycler>()!;
        cycler.Target = target;
        return cycler;
    }

    private static CharacterEntry Showcase(CharacterData character) =>
        new(character.CharacterId, character.CharacterPrefab, [.. character.CustomizationItems.DistinctBy(item => item.Category)]);

    /// <summary>The copies of a stage line up to its left.</summary>
    private static Node InRowOfItsOwn(Node scene, Node stage)
    {
        var backstage = scene.Children.FirstOrDefault(child => child.Name == Backstage) ?? scene.Add(Backstage, Placing.Spot(0, -400));
        stage.LocalPosition = Placing.Spot(0, -RowSpacing * backstage.Children.Count);
        return backstage.Add(stage);
    }

    private static Node Anchor(Node stage) => stage.Add("Anchor", yaw: Compass.South);

    private static Camera Camera(Node stage, float size) => stage
        .Add(new Node("Camera") { LocalPosition = new Vector3(0, 1.22f, 0) - Vector3.Transform(Vector3.UnitZ * 4, CameraAngle), LocalRotation = CameraAngle })
        .Attach(new Camera { OrthographicSize = size, Depth = 8, Layer = PreviewStage.DefaultLayer, IsEnabled = false });
}
