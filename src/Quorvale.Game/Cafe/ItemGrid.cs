namespace Quorvale.Core;

/// <summary>Places for items: along x, then along z, then layer upon layer.</summary>
public readonly record struct ItemGrid(int Columns, int Rows, Vector3 Spacing, Vector3 Offset = default)
{
    public Vector3 Cell(int index)
    {
        var (columns, perLayer) = (Math.Max(1, Columns), Math.Max(1, Columns) * Math.Max(1, Rows));
        return Offset + Spacing * new Vector3(index % perLayer % columns, index / perLayer, index % perLayer / columns);
    }
}
