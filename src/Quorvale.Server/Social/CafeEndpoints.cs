/*
 * Lets players visit and like each other's cafes, and upload the snapshot and photo that others
 * can fetch. Visit and Like follow one path: find the Guest row of host and caller, compare its
 * mark with the clock and, if the mark has passed, move it to the end of today and raise the
 * host's totals and fame score. Both hold the host, whose numbers change, while an upload holds
 * the uploader.
 */
namespace Quorvale.Server;

/// <summary>When one player last visited and liked another's cafe, each as the end of that day.</summary>
[PrimaryKey(nameof(HostId), nameof(VisitorId))]
internal sealed class Guest
{
    public int HostId { get; init; }
    public Player Host { get; init; } = null!;
    public int VisitorId { get; init; }
    public Player Visitor { get; init; } = null!;
    /// <summary>
    /// Starts at 0 in a new row, as LikedUntil does, so the first visit and the first like always
    /// count.
    /// </summary>
    public long VisitedUntil { get; set; }
    public long LikedUntil { get; set; }

    /// <summary>
    /// The row has a direction: A visiting B and B visiting A are two rows. Callers hold the host,
    /// so two requests at once do not both add the same one.
    /// </summary>
    public static async Task<Guest> Of(Db db, Player host, Player visitor) =>
        await db.Guests.FindAsync(host.Id, visitor.Id) ?? db.Guests.Add(new Guest { Host = host, Visitor = visitor }).Entity;
}

internal static class CafeEndpoints
{
    private const int LargestSnapshot = 512 * RequestBodies.Kilobyte;
    private const int LargestPhoto = 140 * RequestBodies.Kilobyte;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/cafe/{name}", Visit);
        routes.MapPost("/cafe/{name}/like", Like);
        routes.MapGet("/cafe/{name}/snapshot", (string name, Db db) => Download(db, name, UploadKind.Snapshot, "application/octet-stream"));
        routes.MapGet("/cafe/{name}/photo", (string name, Db db) => Download(db, name, UploadKind.Photo, "image/jpeg"));
        routes.MapPut("/cafe/snapshot", ReplaceSnapshot).WithBodyLimit(LargestSnapshot);
        routes.MapPut("/cafe/photo", ReplacePhoto).WithBodyLimit(LargestPhoto);
    }

    /// <summary>Gives the cafe's card. The day's first look at another player's counts as a visit, and is rewarded.</summary>
    private static async Task<object> Visit(
        Player me, string name, Db db, Inbox inbox, Leaderboards leaderboards, Calendar calendar, ServerConfiguration configuration)
    {
        var host = await Player.Named(db, name);
        // Looking at one's own cafe raises no count and earns no reward.
        if (host == me) return await Card(db, me, me, likedToday: false, reward: null);

        var (likedToday, reward) = await db.Exclusively([host], async () =>
        {
            var guest = await Guest.Of(db, host, me);
            // Read before the early return, because the card shows it on repeated visits too.
            var liked = calendar.Now < guest.LikedUntil;
            // A visit at 10:00 sets the mark to the end of the day, so one at 18:00 stops here
            // without a reward and one the next morning counts again.
            if (calendar.Now < guest.VisitedUntil) return (liked, null);

            guest.VisitedUntil = calendar.EndOfToday;
            host.Visits++;
            // Adds to the score of the current fame period, while host.Visits above runs on across
            // periods.
            await leaderboards.CountFame(host, visits: 1);
            // Without a configured reward the letter is null: the visit still counts, but no
            // message is sent and the card shows zero amounts.
            var letter = configuration.VisitReward?.Filling("{name}", host.Name);
            if (letter is not null) inbox.Send(me, letter);
            return (liked, letter);
        });
        return await Card(db, me, host, likedToday, reward);
    }

    private static async Task<object> Card(Db db, Player me, Player host, bool likedToday, Letter? reward)
    {
        // Selects only kind and time, so the stored bytes are not loaded just to build a card. A
        // player has at most one upload of each kind, so the dictionary keys cannot clash. A
        // missing kind gives a time of 0.
        var uploadedAt = await db.Uploads.Where(upload => upload.PlayerId == host.Id).Select(upload => new { upload.Kind, upload.UpdatedAt })
            .ToDictionaryAsync(upload => upload.Kind, upload => upload.UpdatedAt);
        // Null when there is neither a friendship nor a request, and then all three flags below
        // are false.
        var friendship = await Friendship.Between(db, me, host);
        return new
        {
            username = host.Name,
            host.Stats.AvatarId,
            host.Stats.FrameId,
            host.Stats.TotalEarned,
            host.Stats.CustomersServed,
            host.Stats.Zones,
            host.Stats.Upgrades,
            host.Stats.MoneySpent,
            hasPhoto = uploadedAt.ContainsKey(UploadKind.Photo),
            photoAt = uploadedAt.GetValueOrDefault(UploadKind.Photo),
            hasSnapshot = uploadedAt.ContainsKey(UploadKind.Snapshot),
            snapshotAt = uploadedAt.GetValueOrDefault(UploadKind.Snapshot),
            host.Visits,
            host.Likes,
            isMe = host == me,
            isFriend = friendship is { IsAccepted: true },
            requestSent = friendship?.WaitsFor(host) == true,
            requestReceived = friendship?.WaitsFor(me) == true,
            likedToday,
            reward = new { money = reward?.Money ?? 0, gems = reward?.Gems ?? 0 },
        };
    }

    private static async Task<object> Like(Player me, string name, Db db, Leaderboards leaderboards, Calendar calendar)
    {
        var host = await Player.Named(db, name);
        if (host == me) throw Refusal.Invalid("cannot_like_self");
        return await db.Exclusively([host], async () =>
        {
            var guest = await Guest.Of(db, host, me);
            // A second like on the same day is an error, whereas a second visit still gets its
            // card.
            if (calendar.Now < guest.LikedUntil) throw Refusal.Conflict("already_liked");
            guest.LikedUntil = calendar.EndOfToday;
            await leaderboards.CountFame(host, likes: 1);
            // Raised before it is returned, so the answer includes this like.
            return new { likes = ++host.Likes };
        });
    }

    private static async Task<IResult> Download(Db db, string name, UploadKind kind, string contentType) =>
        await Upload.Find(db, await Player.Named(db, name), kind) is { } upload
            ? Results.Bytes(upload.Bytes, contentType)
            : throw Refusal.NotFound("not_uploaded");

    /// <summary>A snapshot is not looked into: its format is the game's, and a visitor must distrust it in any case.</summary>
    private static Task ReplaceSnapshot(Player me, HttpRequest request, Db db, Calendar calendar) =>
        db.Exclusively([me], () => Upload.Write(db, me, UploadKind.Snapshot, request.Bytes(), calendar.Now));

    /// <summary>
    /// Accepts only bytes that begin like a JPEG, since Download serves them as image/jpeg. Nothing
    /// after the first three is looked at.
    /// </summary>
    private static Task ReplacePhoto(Player me, HttpRequest request, Db db, Calendar calendar) => request.Bytes() is [0xFF, 0xD8, 0xFF, ..] jpeg
        ? db.Exclusively([me], () => Upload.Write(db, me, UploadKind.Photo, jpeg, calendar.Now))
        : throw Refusal.Invalid();
}
