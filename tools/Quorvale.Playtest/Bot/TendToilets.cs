namespace Quorvale.Playtest;

/// <summary>Cleans and restocks the cabins, once none of them can take a visitor.</summary>
internal sealed class TendToilets(HeadlessGame game, KitchenWork kitchen) : IErrand
{
    /// <summary>A cabin earns little, so the walk is not worth making often.</summary>
    private const double SecondsBetweenRounds = 120;

    private double _nextRound;

    public bool TryRun()
    {
        var stations = ToiletManager.Instance!.Stations;
        if (game.App.Time.Now < _nextRound || stations.Count == 0 || stations.Any(IsInOrder) || kitchen.Stack.HasAnyItem()) return false;
        if (stations.Any(station => station.NeedsTissue)) kitchen.TakeFromShelf(Products.Tissue);
        foreach (var station in stations.ToArray())
        {
            game.Hands.WalkTo(station.Doorstep!.Position);
            game.WaitUntil(() => IsInOrder(station), seconds: 3);
        }
        if (kitchen.Stack.HasAnyItem()) kitchen.Discard();
        _nextRound = game.App.Time.Now + SecondsBetweenRounds;
        return true;
    }

    private static bool IsInOrder(ToiletStation station) => station is { IsDirty: false, HasTissue: true };
}
