namespace Quorvale.Content;

/// <summary>The managers that deal with the backend, and the windows that guard the start.</summary>
public static class OnlineServices
{
    public static void Build(CafeScene cafe)
    {
        cafe.AddManager(new CloudSyncManager());
        cafe.AddManager(new RemoteConfigManager());
        cafe.Root.Holding(GateScreens.Rules(), GateScreens.Update());
    }
}
