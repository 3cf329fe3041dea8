using System.Security.Cryptography;
using System.Text.Json;

namespace Quorvale.Server;

internal static class ConfigEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/settings", Settings).AllowAnonymous();
        routes.MapGet("/config", ShopOverrides).AllowAnonymous();
    }

    private static object Settings(ServerConfiguration configuration) => new
    {
        version = VersionOf(configuration.Settings),
        values = configuration.Settings.Select(setting => new { key = setting.Key, type = "string", value = setting.Value }),
    };

    private static object ShopOverrides(int? version, ServerConfiguration configuration, Calendar calendar)
    {
        var current = VersionOf(configuration.ShopOverrides);
        var unchanged = version == current;
        return new { unchanged, version = current, serverNow = calendar.Now, items = unchanged ? [] : configuration.ShopOverrides };
    }

    /// <summary>Follows from the content, so instances agree and nobody has to raise it. Never 0, which a game sends when it has nothing yet.</summary>
    private static int VersionOf(object content) => BitConverter.ToInt32(SHA256.HashData(JsonSerializer.SerializeToUtf8Bytes(content))) & int.MaxValue | 1;
}
