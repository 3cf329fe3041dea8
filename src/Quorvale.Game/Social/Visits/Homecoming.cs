namespace Quorvale.Core;

/// <summary>
/// Notes what a save does not hold as the player leaves for a visit: where they stood, what they carried and the cash that
/// lay about. Attached to the reloaded scene, it puts all that back.
/// </summary>
internal sealed class Homecoming : Component
{
    private const float SamePlace = 0.05f;

    private readonly List<(Vector3 Place, float Money)> _piles;
    private readonly (Vector3 Place, Quaternion Facing, ProductData[] Carried)? _player;

    public Homecoming(SceneManager scenes)
    {
        _piles = [.. scenes.FindAll<MoneyStack>().Where(pile => pile.StoredMoney > 0).Select(pile => (pile.Node.Position, pile.StoredMoney))];
        if (scenes.Find<PlayerController>() is { } player) _player = (player.Node.Position, player.Node.Rotation, player.Inventory?.Contents() ?? []);
    }

    /// <summary>In the first frame, by when the cafe has restored itself, and the camera has taken its distance from the player.</summary>
    protected override void OnFrame()
    {
        IsEnabled = false;
        foreach (var pile in App.Scenes.FindAll<MoneyStack>(includeInactive: true))
        {
            // A pile whose owner saves it has been filled already.
            var money = _piles.Find(left => Vector3.Distance(left.Place, pile.Node.Position) < SamePlace).Money;
            if (money > 0 && pile.StoredMoney == 0) pile.RestoreStoredMoney(money, MoneyStack.NoCap);
        }

        if (_player is not var (place, facing, carried) || App.Scenes.Find<PlayerController>() is not { } player) return;
        var body = player.Node.Get<Body>()!;
        body.Teleport(place);
        body.Rotation = facing;
        player.Inventory?.Restore(carried);
    }
}
