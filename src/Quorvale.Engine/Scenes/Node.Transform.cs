/*
 * Places a node relative to its parent and works out its world matrix only when someone asks.
 * Changing a local value marks the node and everything below it stale; reading WorldMatrix
 * rebuilds it, going up through the parents as far as needed. World positions and rotations are
 * not stored but converted to and from the local ones.
 */
namespace Quorvale.Engine;

public partial class Node
{
    private Matrix4x4 _worldMatrix;
    private bool _isMatrixStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_isMatrixStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                // Reading the parent's matrix refreshes it too, so a fresh node never has a stale
                // ancestor; MarkMoved relies on that to stop early.
                _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                _isMatrixStale = false;
            }

            return ref _worldMatrix;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under a parent at x = 10 with scale 2, setting a world x of 12 stores a local x of 1.
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        // The conjugate undoes a rotation only if it has unit length. With the parent turned 90
        // degrees about y, asking for 120 stores 30.
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>
    /// Taken from the rotation rather than the matrix, so scale does not stretch the directions.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this node's space. A node scaled to nothing has only its origin.</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        if (WorldMatrix.IsIdentity) return worldPoint;
        return Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;
    }

    private void MarkMoved()
    {
        // Whatever lies below a stale node is stale already.
        if (_isMatrixStale) return;
        // Set before going down, and children that are stale already end the walk on their branch.
        _isMatrixStale = true;
        foreach (var child in _children) child.MarkMoved();
    }
}
