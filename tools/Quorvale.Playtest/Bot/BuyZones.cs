namespace Quorvale.Playtest;

/// <summary>Buys the cheapest zone on offer as soon as the wallet and the piles together can pay for it.</summary>
internal sealed class BuyZones(HeadlessGame game) : IErrand
{
    private readonly List<PricedZone> _zones = game.All<PricedZone>(includeInactive: true);
    private readonly List<MoneyStack> _piles = game.All<MoneyStack>(includeInactive: true);

    public PricedZone? NextZone =>
        _zones.Where(zone => zone is { IsRunning: true, IsUnlocked: false, RemainingCost: > 0 }).MinBy(zone => zone.RemainingCost);

    public bool TryRun()
    {
        if (NextZone is not { } next) return false;
        if (game.Money >= next.RemainingCost) Buy(next);
        else if (game.Money + _piles.Sum(pile => (int)pile.StoredMoney) >= next.RemainingCost) Collect(_piles.MaxBy(pile => pile.StoredMoney)!);
        else return false;
        return true;
    }

    private void Buy(PricedZone zone)
    {
        // A zone that once ran dry takes money again only from someone who has stepped off it.
        if (zone.GemPurchasePanel is { IsActive: true }) game.Hands.WalkTo(_piles[0].Node.Position);
        game.Hands.WalkTo(zone.Node.Position);
        if (game.WaitUntil(() => zone.IsUnlocked || game.Money == 0, seconds: 12)) game.WaitUntil(() => !zone.IsRunning, seconds: 1);
    }

    private void Collect(MoneyStack pile)
    {
        game.Hands.WalkTo(pile.Node.Get<Trigger>()!.Footprint.Box.Center.InSpace());
        game.WaitUntil(() => pile.StoredMoney < 1, seconds: 20);
        game.Wait(0.7);
    }
}
