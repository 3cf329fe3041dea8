/*
 * Links the game to the app store it came from. Detect maps the installer's package name to a
 * StoreMarket, and OpenStorePage builds that store's links. OpenInMarketApp tries the store's own
 * app first and opens the web page only if that could not be started. Host errors are logged and
 * turned into a fallback, so callers get an answer and no exception from them.
 */
namespace Quorvale.Core;

public enum StoreMarket
{
    Unknown = 0,
    Bazaar = 1,
    Myket = 2,
}

/// <summary>Finds the store that the game was installed from, and opens the game's page there.</summary>
public static class MarketHelper
{
    public const string BazaarInstaller = "com.farsitel.bazaar";
    public const string MyketInstaller = "ir.mservices.market";

    private const string PackageId = "com.quorvale.cafe";

    /// <summary>
    /// The fallback is also used when the host has no Stores or names no installer.
    /// </summary>
    public static StoreMarket Detect(StoreMarket fallback)
    {
        try
        {
            return App.Current.Host.Stores?.Installer switch
            {
                BazaarInstaller => StoreMarket.Bazaar,
                MyketInstaller => StoreMarket.Myket,
                _ => fallback,
            };
        }
        catch (Exception error)
        {
            Log.Warning($"[Market] Could not read the installer: {error.Message}");
            return fallback;
        }
    }

    /// <summary>
    /// Any value but Myket, Unknown included, opens the Bazaar page.
    /// </summary>
    public static void OpenStorePage(StoreMarket market)
    {
        if (market == StoreMarket.Myket) OpenInMarketApp($"myket://details?id={PackageId}", MyketInstaller, $"https://myket.ir/app/{PackageId}");
        else OpenInMarketApp($"bazaar://details?id={PackageId}", BazaarInstaller, $"https://cafebazaar.ir/app/{PackageId}");
    }

    /// <summary>
    /// The package name directs the app link to that store, and the web link needs no store app.
    /// </summary>
    public static void OpenInMarketApp(string appLink, string marketPackage, string webLink)
    {
        if (!TryStartViewIntent(appLink, marketPackage)) URLOpener.OpenLink(webLink);
    }

    /// <summary>Tells whether the store's app was asked to show the link.</summary>
    public static bool TryStartViewIntent(string uri, string packageName)
    {
        if (App.Current.Host.Stores is not { } stores) return false;
        try
        {
            stores.View(new Uri(uri), packageName);
            // Says only that View returned without throwing, not that the page was shown.
            return true;
        }
        catch (Exception error)
        {
            Log.Warning($"[Market] Could not open the market app: {error.Message}");
            return false;
        }
    }
}
