/*
 * Holds the shop overrides by product id in _items, which the price queries read through Find, and
 * a clock offset that ServerNowMs adds to the backend clock. OnClaimed restores both from
 * preferences, so the last known prices apply before any reply comes. OnStarted and OnPause then
 * call FetchAsync, which sends the held version and hands a good reply to Receive. Receive updates
 * the clock, lets Apply replace the items, saves them, and raises OnConfigChanged last, so that
 * listeners read the new state.
 */
using System.Globalization;
using System.Text.Json;

namespace Quorvale.Core;

/// <summary>Fetches and keeps the backend's changes to the shop's items, and the server's clock that their discounts run on.</summary>
public sealed partial class RemoteConfigManager : SingleInstance<RemoteConfigManager>
{
    private const string PrefJson = "rc_json";
    private const string PrefVersion = "rc_version";
    private const string PrefOffset = "rc_clock_offset_ms";
    private const int TimeoutSeconds = 10;

    private readonly Dictionary<string, ItemDto> _items = [];
    private int _version;
    private long _clockOffsetMs;
    /// <summary>
    /// Starts far enough in the past that the default ten minutes (600 seconds) count as gone by: 0
    /// - (-9999) is 9999.
    /// </summary>
    private double _lastFetchTime = -9999;
    private bool _fetching;

    public float RefetchAfterMinutes { get; init; } = 10;
    public Signal OnConfigChanged { get; } = new();

    protected override bool SurvivesSceneLoads => true;

    public static long ServerNowMs() => Backend.NowMs + (Instance?._clockOffsetMs ?? 0);

    public async Task FetchAsync()
    {
        // A call made while another is in flight returns at once and does not wait for that one's
        // result.
        if (_fetching || !Backend.IsConfigured) return;
        _fetching = true;
        try
        {
            var raw = await Backend.SendAsync("GET", $"/config?version={_version}", Credentials.None, TimeoutSeconds);
            if (raw is { Status: 200, Bytes: not null }) Receive(raw.Body);
            else Log.Info($"[RemoteConfig] Using saved config (request failed: {KindOfFailure(raw)}, {raw.Status}).");
        }
        catch (Exception error)
        {
            Log.Warning($"[RemoteConfig] Fetch failed: {error.Message}");
        }
        finally
        {
            _fetching = false;
        }
    }

    protected override void OnClaimed()
    {
        _version = App.Preferences.GetInt(PrefVersion);
        // Text that is missing or unreadable leaves the offset at 0, so ServerNowMs gives the
        // backend clock unchanged.
        long.TryParse(App.Preferences.GetString(PrefOffset), CultureInfo.InvariantCulture, out _clockOffsetMs);
        if (App.Preferences.GetString(PrefJson) is not { Length: > 0 } saved || Apply(saved)) return;

        // Asking for version 0 brings the whole set again.
        _version = 0;
        App.Preferences.Delete(PrefJson);
        App.Preferences.Delete(PrefVersion);
    }

    protected override void OnStarted() => _ = FetchAsync();

    protected override void OnPause(bool isPaused)
    {
        // Only a reply that could be read moves _lastFetchTime, so after a failed fetch the next
        // return to the game may try again without waiting.
        if (!isPaused && Time.RealNow - _lastFetchTime >= RefetchAfterMinutes * 60) _ = FetchAsync();
    }

    private static string KindOfFailure(RawResponse raw) =>
        raw.NetworkError ? "connection error" : raw.Bytes is null ? "data processing error" : "protocol error";

    private static ConfigDto? Read(string text) => string.IsNullOrWhiteSpace(text) ? null : JsonSerializer.Deserialize(text, OnlineJson.Default.ConfigDto);

    private void Receive(string text)
    {
        // A blank body ends here. A malformed one throws, and FetchAsync logs it.
        if (Read(text) is not { } reply) return;
        _lastFetchTime = Time.RealNow;
        // With the server at 1,000,500 and the local clock at 1,000,000 the offset is 500, which
        // ServerNowMs adds back. A reply without a server time keeps the earlier offset.
        if (reply.ServerNow >= 1) App.Preferences.SetString(PrefOffset, $"{_clockOffsetMs = reply.ServerNow - Backend.NowMs}");

        // If Apply refuses the text, the version stays as it was, so the next request still asks
        // for what is newer than the items in use.
        var isNew = !reply.Unchanged && Apply(text);
        if (isNew)
        {
            App.Preferences.SetString(PrefJson, text);
            App.Preferences.SetInt(PrefVersion, _version = reply.Version);
        }

        App.Preferences.Save();
        if (isNew) OnConfigChanged.Raise();
    }

    private bool Apply(string text)
    {
        try
        {
            if (Read(text)?.Items is not { } items) return false;
            // Cleared only once the text has been read, so a bad reply leaves the earlier items in
            // force. A good one replaces the whole set, and items it leaves out return to the
            // catalogue's values.
            _items.Clear();
            foreach (var item in items)
            {
                // A later entry with the same id replaces the earlier one.
                if (item is { ProductId: not "" }) _items[item.ProductId] = item;
            }

            return true;
        }
        catch (JsonException error)
        {
            Log.Warning($"[RemoteConfig] Could not read config: {error.Message}");
            return false;
        }
    }

    internal sealed record ConfigDto(bool Unchanged = false, int Version = 0, long ServerNow = 0, ItemDto?[]? Items = null);

    /// <summary>A negative price or amount keeps the catalogue's, and a discount's bound of 0 is no bound.</summary>
    internal sealed record ItemDto(
        string ProductId = "", bool Enabled = true, int GemCost = -1, int DiscountPercent = 0,
        long DiscountStart = 0, long DiscountEnd = 0, int[]? RewardAmounts = null);
}
