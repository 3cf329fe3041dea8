namespace Quorvale.Content;

/// <summary>The shipped game: its one scene, and the way to start it on a host.</summary>
public static class CafeGame
{
    private static readonly Template Scene = new("Cafe", Build);

    public static App Start(GameSettings settings, int seed, Host host)
    {
        var app = new App(host, seed);
        GameSettings.Current = settings;
        app.Scenes.Start(Scene);
        RemoteConfigRunner.Boot();
        AnalyticsRunner.Boot();
        return app;
    }

    private static void Build(Node scene)
    {
        var cafe = new CafeScene(scene);
        OnlineServices.Build(cafe);
        Shop.Build(cafe);
        CharacterScreens.Build(cafe);
        PartyRooms.Build(cafe);
        InboxScreen.Build(cafe);
        SocialScreens.Build(cafe);
        AccountScreen.Build(cafe);
        Staff.Build(cafe);
        FirstSteps.Build(cafe);
        cafe.Finish();
    }
}
