namespace Quorvale.Content;

public sealed partial class Kit
{
    /// <summary>A box that stands on a point. Its one chamfer keeps the normals of the faces, and so shades as a rounded edge.</summary>
    public void Box(Paint paint, Xyz at, Xyz size, double chamfer = 0.05)
    {
        var half = size.Value / 2;
        var cut = Math.Min((float)chamfer, Math.Min(half.X, Math.Min(half.Y, half.Z)) * 0.96f);
        var first = _part.Vertices.Count;

        // A corner's three bits say on which side of each axis it lies. It has one point on each of its three faces.
        for (var corner = 0; corner < 8; corner++)
        {
            var side = new Vector3(corner & 1, corner >> 1 & 1, corner >> 2) * 2 - Vector3.One;
            for (var axis = 0; axis < 3; axis++)
            {
                var normal = Vector3.Zero.WithElement(axis, side[axis]);
                Point(at.Value.Raised(half.Y) + side * (half - new Vector3(cut)) + normal * cut, normal, paint);
            }
        }

        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            var (along, acrossU, acrossV) = (1 << axis, 1 << u, 1 << v);
            foreach (var face in (int[])[0, along])
                Quad(On(face, axis), On(face | acrossU, axis), On(face | acrossU | acrossV, axis), On(face | acrossV, axis));
            foreach (var edge in (int[])[0, acrossU, acrossV, acrossU | acrossV])
                Quad(On(edge, u), On(edge | along, u), On(edge | along, v), On(edge, v));
        }

        for (var corner = 0; corner < 8; corner++) Triangle(On(corner, 0), On(corner, 1), On(corner, 2));

        int On(int corner, int axis) => first + corner * 3 + axis;
    }

    /// <summary>A box with sharp edges, for what is too thin to show a chamfer.</summary>
    public void Slab(Paint paint, Xyz at, Xyz size) => Box(paint, at, size, chamfer: 0);

    /// <summary>An upright outline that is pulled out towards the front. All of it must be in sight of its middle.</summary>
    public void Cutout(Paint paint, Xyz at, Vector2[] outline, double depth = 0)
    {
        var thickness = Vector3.UnitZ * (float)depth;
        Cap(at + thickness, Vector3.UnitZ);
        if (depth > 0.05) Cap(at, -Vector3.UnitZ);
        for (var i = 0; depth > 0.025 && i < outline.Length; i++)
        {
            var (a, b) = (at + new Vector3(outline[i], 0), at + new Vector3(outline[(i + 1) % outline.Length], 0));
            var normal = new Vector3(b.Y - a.Y, a.X - b.X, 0);
            Quad(Point(a, normal, paint), Point(b, normal, paint), Point(b + thickness, normal, paint), Point(a + thickness, normal, paint));
        }

        void Cap(Vector3 origin, Vector3 normal)
        {
            var middle = Point(origin + new Vector3(outline.Aggregate((sum, point) => sum + point) / outline.Length, 0), normal, paint);
            foreach (var point in outline) Point(origin + new Vector3(point, 0), normal, paint);
            for (var i = 0; i < outline.Length; i++) Triangle(middle, middle + 1 + i, middle + 1 + (i + 1) % outline.Length);
        }
    }

    /// <summary>An outline that lies level and is pulled upward.</summary>
    public void Inlay(Paint paint, Xyz at, Vector2[] outline, double height = 0)
    {
        using (At(at, pitch: -90)) Cutout(paint, default, outline, height);
    }

    /// <summary>One flat face with a normal of its own choosing, as on a cut stone.</summary>
    public void Facet(Paint paint, Xyz normal, Xyz a, Xyz b, Xyz c, Xyz d) =>
        Quad(Point(a, normal, paint), Point(b, normal, paint), Point(c, normal, paint), Point(d, normal, paint));

    /// <summary>A picture that stands on a point and faces the front. With a tile size it repeats.</summary>
    public void Facing(Texture picture, Xyz at, double width, double height, double? tile = null, Shading shading = Shading.Solid)
    {
        var (across, down) = (-Vector3.UnitX * (float)width, -Vector3.UnitY * (float)height);
        var repeats = tile is { } side ? new Vector2((float)Math.Max(1, Math.Round(width / side)), (float)(height / side)) : Vector2.One;
        Sheet(new Material(shading, picture), at - across / 2 - down, across, down, Vector3.UnitZ, repeats, White);
    }

    /// <summary>A picture that lies level about a point, its top edge at the back. With a tile size it repeats.</summary>
    public void Spread(Texture picture, Xyz at, double width, double depth, double? tile = null, Shading shading = Shading.Ground, Color? tint = null)
    {
        var (across, down) = (-Vector3.UnitX * (float)width, Vector3.UnitZ * (float)depth);
        var repeats = tile is { } side ? new Vector2((float)(width / side), (float)(depth / side)) : Vector2.One;
        Sheet(new Material(shading, picture), at - across / 2 - down / 2, across, down, Vector3.UnitY, repeats, tint ?? White);
    }

    private void Sheet(Material material, Vector3 corner, Vector3 across, Vector3 down, Vector3 normal, Vector2 repeats, Color tint)
    {
        Use(material);
        Quad(Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1));
        Use(new Material(Shading.Solid));

        int Corner(float u, float v) =>
            Point(corner + across * u + down * v, normal, tint, repeats * new Vector2(u, v), deepens: material.Shading == Shading.Solid);
    }
}
