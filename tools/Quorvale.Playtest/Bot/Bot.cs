namespace Quorvale.Playtest;

/// <summary>One kind of thing that a player does.</summary>
public interface IErrand
{
    /// <summary>Does it once if it is worth doing now, and tells whether it was.</summary>
    bool TryRun();
}

/// <summary>A diligent player, who watches no advertisements and spends no gems. It runs the first errand that is worth running.</summary>
public sealed class Bot
{
    private readonly HeadlessGame _game;
    private readonly IErrand[] _errands;

    public Bot(HeadlessGame game)
    {
        _game = game;
        var (buying, kitchen) = (new BuyZones(game), new KitchenWork(game));
        _errands =
        [
            new DeclineOffers(game),
            new FollowTutorial(game),
            new ServeParty(game, kitchen),
            new UpgradeStaff(game, buying),
            buying,
            new TendToilets(game, kitchen),
            new ServeTables(game, kitchen),
            new ServeTakeaway(game, kitchen),
            kitchen,
        ];
    }

    public void PlayUntil(Func<bool> isOver)
    {
        _game.IsOver = isOver;
        while (!isOver())
        {
            var before = _game.App.Time.Frame;
            _ = _errands.Any(errand => errand.TryRun());
            if (_game.App.Time.Frame == before) _game.Wait(0.25);
        }

        _game.IsOver = () => false;
        _game.Hands.LetGo();
    }

    public void PlayFor(double seconds)
    {
        var end = _game.App.Time.Now + seconds;
        PlayUntil(() => _game.App.Time.Now >= end);
    }
}
