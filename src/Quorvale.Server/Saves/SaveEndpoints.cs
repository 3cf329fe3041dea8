/*
 * Hands out a player's save and replaces it, with a version number to stop one device from
 * overwriting another's progress. Download sends the version in a header, and Replace writes only
 * if baseVersion still equals the stored one.
 */
namespace Quorvale.Server;

internal static class SaveEndpoints
{
    private const int LargestSave = 1024 * RequestBodies.Kilobyte;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/save", Download);
        routes.MapPut("/save", Replace).WithBodyLimit(LargestSave);
    }

    private static async Task<IResult> Download(Player me, HttpResponse response, Db db)
    {
        var save = await Upload.Find(db, me, UploadKind.Save) ?? throw Refusal.NotFound("no_save");
        response.Headers["X-Save-Version"] = $"{save.Version}";
        response.Headers["X-Save-Updated-At"] = $"{save.UpdatedAt}";
        return Results.Bytes(save.Bytes);
    }

    /// <summary>Only a game that has seen the present save may replace it.</summary>
    private static Task<IResult> Replace(Player me, int baseVersion, HttpRequest request, Db db, Calendar calendar)
    {
        var bytes = request.Bytes();
        return db.Exclusively([me], async () =>
        {
            // No save counts as version 0, so a first upload must send 0. With version 4 stored, a
            // base of 4 writes version 5 and a base of 3 gets the conflict.
            var serverVersion = (await Upload.Find(db, me, UploadKind.Save))?.Version ?? 0;
            if (baseVersion != serverVersion) return Results.Conflict(new { error = "conflict", serverVersion });

            var save = await Upload.Write(db, me, UploadKind.Save, bytes, calendar.Now);
            return Results.Ok(new { version = save.Version, updatedAt = save.UpdatedAt });
        });
    }
}
