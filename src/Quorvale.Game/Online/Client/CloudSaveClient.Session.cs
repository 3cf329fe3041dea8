/*
 * Keeps the session on the device: the token in the host's secrets, the username and the save
 * version in the preferences. Backend reads BaseUrl and Token for each request, so a change takes
 * effect with the next one. Logging in stores nothing by itself; the caller passes the
 * AuthResult's values to SaveSession, and ClearSession ends the session.
 */
namespace Quorvale.Core;

public static partial class CloudSaveClient
{
    private const string PrefToken = "cloud_token";
    private const string PrefUsername = "cloud_username";
    private const string PrefVersion = "cloud_version";

    private static readonly AppLocal<string> Address = new(() => "");

    /// <summary>Without a trailing slash. Empty when there is no backend.</summary>
    public static string BaseUrl
    {
        get => Address.Value;
        set => Address.Value = value;
    }

    public static string Token => App.Current.Host.Secrets.Get(PrefToken) ?? "";
    public static string Username => Preferences.GetString(PrefUsername);
    public static bool HasToken => Token != "";

    /// <summary>The version of the cloud save that this device last uploaded or adopted; 0 when it knows of none.</summary>
    public static int StoredVersion
    {
        get => Preferences.GetInt(PrefVersion);
        set
        {
            Preferences.SetInt(PrefVersion, value);
            Preferences.Save();
        }
    }

    private static Preferences Preferences => App.Current.Preferences;

    public static void SaveSession(string? token, string? username)
    {
        App.Current.Host.Secrets.Set(PrefToken, token ?? "");
        Preferences.SetString(PrefUsername, username ?? "");
        // A version noted under an earlier session says nothing about this account's save. The
        // setter also saves the preferences, and the username with them.
        StoredVersion = 0;
    }

    public static void ClearSession()
    {
        App.Current.Host.Secrets.Set(PrefToken, null);
        Preferences.Delete(PrefUsername);
        Preferences.Delete(PrefVersion);
        Preferences.Save();
    }
}
