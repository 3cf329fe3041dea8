using System.Net;

namespace Quorvale.Server;

/// <summary>Ends a request with a status and an error code that the game can word. Whatever it had begun to change is rolled back.</summary>
internal sealed class Refusal(HttpStatusCode status, string code) : Exception(code)
{
    private const string Malformed = "invalid_request";

    private HttpStatusCode Status => status;

    public static Refusal Invalid(string code = Malformed) => new(HttpStatusCode.BadRequest, code);
    public static Refusal NotFound(string code) => new(HttpStatusCode.NotFound, code);
    public static Refusal Conflict(string code) => new(HttpStatusCode.Conflict, code);
    public static Refusal Unauthorized(string code) => new(HttpStatusCode.Unauthorized, code);

    /// <summary>The middleware that turns every failure into a reply.</summary>
    public static async Task Answer(HttpContext context, RequestDelegate next, Action<string> reportError)
    {
        try
        {
            await next(context);
        }
        catch (Refusal refusal)
        {
            await Reply((int)refusal.Status, new { error = refusal.Message });
        }
        catch (BadHttpRequestException error)
        {
            await Reply(error.StatusCode, new { error = Malformed });
        }
        catch (Exception error)
        {
            reportError($"{context.GetEndpoint()?.DisplayName} failed: {error}");

            // No code of our own: the game words a bare 500 as "the server is down".
            await Reply(StatusCodes.Status500InternalServerError, new { });
        }

        Task Reply(int statusCode, object body) =>
            context.Response.HasStarted ? Task.CompletedTask : Results.Json(body, statusCode: statusCode).ExecuteAsync(context);
    }
}
