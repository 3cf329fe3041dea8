namespace Quorvale.Content;

/// <summary>
/// Builds a model out of simple parts. A model stands on its origin and faces +z. This file keeps the pen: where it is,
/// and the triangles that it has drawn.
/// </summary>
public sealed partial class Kit
{
    /// <summary>For what comes in pairs: the left one and the right one.</summary>
    public static readonly int[] Sides = [-1, 1];

    private static readonly Color FloorShade = Hex(0x50202C);

    private readonly Dictionary<Material, (List<Vertex> Vertices, List<uint> Indices)> _parts = [];
    private (List<Vertex> Vertices, List<uint> Indices) _part;
    private Matrix4x4 _place = Matrix4x4.Identity;
    private Matrix4x4 _placeNormals = Matrix4x4.Identity;

    public Kit() => Use(new Material(Shading.Solid));

    /// <summary>Scales the number of sides of everything round: 2 for a close-up.</summary>
    public double Detail { get; init; } = 1;

    /// <summary>Whether colours deepen towards the floor, as they do on things that stand on it.</summary>
    public bool StandsOnFloor { get; init; } = true;

    /// <summary>The bone that the next parts follow.</summary>
    public int Bone { get; set; }

    public bool IsCloseUp => Detail > 1;

    /// <summary>A model of something that stands on the floor.</summary>
    public static Model Standing(Action<Kit> build) => new Kit().Built(build);

    /// <summary>A model of something that is carried, thrown or put on a table.</summary>
    public static Model Loose(Action<Kit> build) => new Kit { StandsOnFloor = false }.Built(build);

    /// <summary>A photograph of a model, in the detail of a close-up unless another is given.</summary>
    public static ModelShot Shot(Action<Kit> build, float pitch = 28, float yaw = 22, double detail = 2) =>
        new(() => new Kit { StandsOnFloor = false, Detail = detail }.Built(build), pitch, yaw);

    public Model ToModel() => new(
    [
        .. _parts.Where(part => part.Value.Indices.Count > 0)
            .Select(part => new ModelPart(new Mesh([.. part.Value.Vertices], [.. part.Value.Indices]), part.Key)),
    ]);

    /// <summary>Moves the pen until the result is disposed of. Angles are degrees, applied as roll, pitch, yaw.</summary>
    public Scope At(Xyz at = default, double yaw = 0, double pitch = 0, double roll = 0, double scale = 1) => Push(
        Matrix4x4.CreateScale((float)scale)
        * Matrix4x4.CreateFromQuaternion(Maths.Euler((float)pitch, (float)yaw, (float)roll))
        * Matrix4x4.CreateTranslation(at));

    public Scope Stretched(Xyz by) => Push(Matrix4x4.CreateScale(by));

    /// <summary>Builds another model into this one.</summary>
    public void Put(Action<Kit> model, Xyz at = default, double yaw = 0, double scale = 1)
    {
        using (At(at, yaw, scale: scale)) model(this);
    }

    public Model Built(Action<Kit> build)
    {
        build(this);
        return ToModel();
    }

    private Scope Push(Matrix4x4 step)
    {
        var scope = new Scope(this, _place);
        MovePen(step * _place);
        return scope;
    }

    private void MovePen(Matrix4x4 place)
    {
        Matrix4x4.Invert(_place = place, out var inverse);
        _placeNormals = Matrix4x4.Transpose(inverse);
    }

    private void Use(Material material)
    {
        if (!_parts.TryGetValue(material, out _part)) _parts[material] = _part = ([], []);
    }

    private int Point(Vector3 position, Vector3 normal, Paint paint, Vector2 uv = default, bool deepens = true)
    {
        position = Vector3.Transform(position, _place);
        var color = StandsOnFloor && deepens ? paint.Color.Mix(FloorShade, 0.3f * Maths.Clamp01(1 - position.Y / 0.7f)) : paint.Color;
        _part.Vertices.Add(
            new Vertex(position, Vector3.Normalize(Vector3.TransformNormal(normal, _placeNormals)), uv, (color with { A = paint.Gloss }).Pack(), Bone));
        return _part.Vertices.Count - 1;
    }

    /// <summary>Winds the triangle to face the way that its normals do, and drops one with no area.</summary>
    private void Triangle(int a, int b, int c)
    {
        var points = _part.Vertices;
        var facing = Vector3.Cross(points[b].Position - points[a].Position, points[c].Position - points[a].Position);
        if (facing.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(facing, points[a].Normal + points[b].Normal + points[c].Normal) < 0) (b, c) = (c, b);
        _part.Indices.AddRange((uint)a, (uint)b, (uint)c);
    }

    private void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>Joins two closed rings of points.</summary>
    private void Band(int first, int second, int count)
    {
        for (var i = 0; i < count; i++) Quad(first + i, first + (i + 1) % count, second + (i + 1) % count, second + i);
    }

    public readonly struct Scope(Kit kit, Matrix4x4 previous) : IDisposable
    {
        public void Dispose() => kit.MovePen(previous);
    }
}
