namespace Quorvale.Player;

/// <summary>The player's colliders that are inside a trigger.</summary>
public sealed class PlayerContacts
{
    private readonly List<Collider> _inside = [];

    /// <summary>The player, while inside.</summary>
    public Node? Player => _inside is [var first, ..] ? first.Node : null;

    /// <summary>Tells whether the collider is the player's.</summary>
    public bool Enter(Collider collider)
    {
        if (collider.Node.Tag != PlayerController.Tag) return false;
        _inside.AddOnce(collider);
        return true;
    }

    /// <summary>Tells whether the collider is the player's and was inside.</summary>
    public bool Exit(Collider collider) => _inside.Remove(collider);

    public void Clear() => _inside.Clear();
}
