namespace Quorvale.Server;

internal enum UploadKind { Save, Snapshot, Photo }

/// <summary>A file of a player's, kept as it came. There is one of each kind at most.</summary>
[PrimaryKey(nameof(PlayerId), nameof(Kind))]
internal sealed class Upload
{
    public int PlayerId { get; init; }
    public Player Player { get; init; } = null!;
    public UploadKind Kind { get; init; }
    public byte[] Bytes { get; set; } = [];

    /// <summary>How often it was written.</summary>
    public int Version { get; set; }

    public long UpdatedAt { get; set; }

    public static async Task<Upload?> Find(Db db, Player owner, UploadKind kind) => await db.Uploads.FindAsync(owner.Id, kind);

    public static async Task<Upload> Write(Db db, Player owner, UploadKind kind, byte[] bytes, long now)
    {
        var upload = await Find(db, owner, kind) ?? db.Uploads.Add(new Upload { Player = owner, Kind = kind }).Entity;
        (upload.Bytes, upload.UpdatedAt) = (bytes, now);
        upload.Version++;
        return upload;
    }
}
