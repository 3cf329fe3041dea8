namespace Quorvale.Content;

/// <summary>The account, the inbox and the windows that guard the start.</summary>
public static class OnlineServices
{
    public static void Build(CafeScene cafe)
    {
        cafe.AddManager(new CloudSyncManager());
        cafe.AddManager(new RemoteConfigManager());
    }
}
