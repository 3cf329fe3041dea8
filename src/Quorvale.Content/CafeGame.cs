namespace Quorvale.Content;

/// <summary>The shipped game: its one scene, and the way to start it on a host.</summary>
public static class CafeGame
{
    /// <param name="addition">Whatever a tool wants in the scene besides.</param>
    public static App Start(GameSettings settings, int seed, Host host, Action<CafeScene>? addition = null)
    {
        var app = new App(host, seed);
        GameSettings.Current = settings;
        app.Scenes.Start(new Template("Cafe", scene => Build(scene, addition)));
        RemoteConfigRunner.Boot();
        AnalyticsRunner.Boot();
        return app;
    }

    private static void Build(Node scene, Action<CafeScene>? addition)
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
        addition?.Invoke(cafe);
        cafe.Finish();
        scene.Attach(new Precompiler());
    }
}
