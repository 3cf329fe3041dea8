using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvale.Core;

/// <summary>Uploads the copy of the save from which visitors rebuild this cafe.</summary>
public sealed partial class CafeSnapshotUploader() : CafeUploader<CafeSnapshotUploader>(firstAfter: 60, interval: 600)
{
    /// <summary>The snapshot of the player's own cafe; none before the save has loaded, and during a visit.</summary>
    public static string? BuildJson()
    {
        if (SaveManager.Instance is not { Data: { } live, IsVisitMode: false }) return null;
        try
        {
            var copy = SaveJson.Parse(SaveJson.Serialize(live));
            Strip(copy);
            return new Envelope { Scene = App.Current.Scenes.Root.Name, Game = SaveJson.Serialize(copy) }.ToJson();
        }
        catch (Exception error)
        {
            Log.Warning($"[CafeSnapshot] Could not build the cafe data: {error.Message}");
            return null;
        }
    }

    /// <summary>Takes out what is private or passing.</summary>
    public static void Strip(GameData data)
    {
        (data.Money, data.Gems, data.JuiceMachineStoredMoney, data.IsTutorialCompleted) = (0, 0, 0, true);
        data.TakeawayWaitingCustomers?.Clear();
        data.DineInWaitingCustomers?.Clear();
        data.DineInSeatedCustomers?.Clear();
        data.ActiveBoosts?.Clear();
        data.PurchasedOnceItemIds?.Clear();
        data.ClaimedSocialRewardIds?.Clear();
    }

    public override async Task<bool> UploadNowAsync() => BuildJson() is { } snapshot && await SocialClient.UploadSnapshotAsync(snapshot);

    /// <summary>A snapshot as it travels. The save is inside as text, and not as a nested object.</summary>
    public sealed record Envelope
    {
        public int V { get; set; } = 1;
        public string? Scene { get; set; }
        public string? Game { get; set; }

        /// <exception cref="JsonException">The text is not a snapshot.</exception>
        public static Envelope? Parse(string text) => JsonSerializer.Deserialize(text, EnvelopeJson.Default.Envelope);

        public string ToJson() => JsonSerializer.Serialize(this, EnvelopeJson.Default.Envelope);
    }

    [JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
    [JsonSerializable(typeof(Envelope))]
    private sealed partial class EnvelopeJson : JsonSerializerContext;
}
