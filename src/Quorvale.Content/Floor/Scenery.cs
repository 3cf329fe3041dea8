namespace Quorvale.Content;

/// <summary>
/// Things that never move, described once for all runs. They are merged by the square of floor that they stand on, so a
/// view draws a few large meshes and skips the rest.
/// </summary>
public sealed class Scenery
{
    private const float Square = 8;

    private readonly Dictionary<(int, int), Kit> _squares = [];
    private readonly List<Model> _models = [];
    private readonly List<(Rect Area, float CornerRadius)> _solids = [];

    public Scenery(Action<Scenery> describe)
    {
        describe(this);
        _models.AddRange(_squares.Values.Select(kit => kit.ToModel()));
        _squares.Clear();
    }

    /// <param name="solid">The radius of the round obstacle that the thing makes, if it is in anyone's way.</param>
    public void Put(Action<Kit> model, double x, double z, double facing = Compass.South, double scale = 1, float solid = 0)
    {
        var square = ((int)Math.Floor(x / Square), (int)Math.Floor(z / Square));
        if (!_squares.TryGetValue(square, out var kit)) _squares[square] = kit = new Kit();
        kit.Put(model, (x, 0, z), facing, scale);
        if (solid > 0) _solids.Add((Rect.Around(new((float)x, (float)z), new(solid * 2)), solid));
    }

    public void Block(Rect area) => _solids.Add((area, 0));

    public void Block(double x, double z, float width, float depth) => Block(Rect.Around(new((float)x, (float)z), new(width, depth)));

    /// <summary>A floor, or a carpet when it has no tile size. Where two overlap, the higher one shows.</summary>
    public void Cover(Rect area, Texture pattern, double? tile, double height = 0, Color? tint = null) =>
        _models.Add(Kit.Loose(kit =>
        {
            var isTurned = tile is null && area.Height > area.Width;
            using var _ = kit.At(area.Center.InSpace((float)height), isTurned ? Compass.West : Compass.South);
            kit.Spread(pattern, default, isTurned ? area.Height : area.Width, isTurned ? area.Width : area.Height, tile, tint: tint);
        }));

    public void Carpet(Texture pattern, double x, double z, float width, float depth) =>
        Cover(Rect.Around(new((float)x, (float)z), new(width, depth)), pattern, tile: null, height: 0.02);

    public Node AddTo(Node parent, string name)
    {
        var node = new Node(name);
        foreach (var model in _models) node.Attach(new MeshRenderer(model) { CastsShadow = true });
        foreach (var (area, radius) in _solids) node.Attach(new Obstacle { Center = area.Center, Size = area.Size, CornerRadius = radius });
        return parent.Add(node);
    }
}
