namespace Quorvale.Playtest;

/// <summary>Works the friends, leaderboard and profile windows by clicks and keys.</summary>
public static class SocialHands
{
    /// <summary>Clicks one thing after another, with time for a window to open or a reply to come.</summary>
    public static T Tap<T>(this T game, params string[] widgets) where T : HeadlessGame
    {
        foreach (var widget in widgets)
        {
            game.Hands.Click(widget);
            game.Wait(0.4);
        }

        return game;
    }

    public static SocialPanel OpenFriends(this HeadlessGame game) => game.Open<SocialPanel>(panel => panel.OpenButton);

    public static LeaderboardPanel OpenLeaderboards(this HeadlessGame game) => game.Open<LeaderboardPanel>(panel => panel.OpenButton);

    public static ProfilePanel OpenProfile(this HeadlessGame game) => game.Open<ProfilePanel>(panel => panel.OpenButton);

    /// <summary>Looks a player up in the friends window, which it opens if need be.</summary>
    public static CafeCard Search(this HeadlessGame game, string name)
    {
        var panel = game.The<SocialPanel>();
        if (!panel.IsOpen) game.OpenFriends();
        if (panel.Card.Root.IsActive) game.Tap("Back");
        game.Fill(panel.SearchInput, name);
        game.Tap(panel.SearchButton.Node.Name);
        return panel.Card;
    }

    private static T Open<T>(this HeadlessGame game, Func<T, Button> entryOf) where T : Component
    {
        game.OpenFromMenu(entryOf(game.The<T>()));
        return game.The<T>();
    }
}
