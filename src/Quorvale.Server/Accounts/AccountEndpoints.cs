/*
 * Maps the HTTP endpoints for registering, logging in, resetting a password with a recovery code,
 * and looking after one's own account. Handlers check the input first and throw a Refusal on
 * failure. Work that depends on a player's current state then runs inside db.Exclusively, under
 * that player or, for sign-ups, under one shared key. Registering, logging in and resetting all
 * answer with an AuthReply that carries a new session's token.
 */
namespace Quorvale.Server;

internal static class AccountEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/register", Register).AllowAnonymous().Throttled();
        routes.MapPost("/login", LogIn).AllowAnonymous().Throttled();
        routes.MapPost("/recovery/reset", ResetPassword).AllowAnonymous().Throttled();
        routes.MapGet("/username-available", IsNameAvailable).AllowAnonymous();
        // This route and the next do not allow anonymous calls. Their Player parameter is filled
        // by Player.BindAsync from the request's session.
        routes.MapPost("/recovery/new", RenewRecoveryCode);
        routes.MapGet("/me", (Player me) => new { username = me.Name, email = me.Email });
    }

    private static async Task<AuthReply> Register(
        RegisterBody body, Db db, Sessions sessions, Inbox inbox, Calendar calendar, ServerConfiguration configuration)
    {
        if (!Player.IsValidName(body.Username)) throw Refusal.Invalid("invalid_username");
        if (!Player.IsValidEmail(body.Email)) throw Refusal.Invalid("invalid_email");
        if (!Secrets.IsValidPassword(body.Password)) throw Refusal.Invalid("invalid_password");

        var player = new Player
        {
            Name = body.Username,
            NameKey = Player.KeyOf(body.Username),
            Email = body.Email,
            EmailKey = Player.KeyOf(body.Email),
            RegisteredAt = calendar.Now,
        };
        // Both secrets are prepared before the lock is taken, so that other registrations do not
        // wait for this work.
        player.SetPassword(body.Password);
        var recoveryCode = player.RenewRecoveryCode();
        // One key for all sign-ups makes them take turns, so two requests for the same name cannot
        // both pass the checks below. Otherwise the second would run into the unique index instead
        // of getting username_taken. Keys are compared, so "Ana_1" and "ana_1" collide.
        return await db.Exclusively(["registration"], async () =>
        {
            if (await db.Players.AnyAsync(other => other.NameKey == player.NameKey)) throw Refusal.Conflict("username_taken");
            if (await db.Players.AnyAsync(other => other.EmailKey == player.EmailKey)) throw Refusal.Conflict("email_taken");
            db.Players.Add(player);
            if (configuration.Welcome is { } welcome) inbox.Send(player, welcome);
            return new AuthReply(await sessions.Begin(player), player.Name, recoveryCode);
        });
    }

    private static async Task<AuthReply> LogIn(LoginBody body, Db db, Sessions sessions)
    {
        if (body.Login == "" || body.Password == "") throw Refusal.Invalid();
        // An unknown login and a wrong password get the same refusal, so the error code does not
        // tell which it was.
        var wrong = Refusal.Unauthorized("invalid_credentials");

        // The slow check is made outside the lock; a reset that came in between voids it.
        if (await FindByLogin(db, body.Login) is not { } player || !player.HasPassword(body.Password)) throw wrong;
        var checkedHash = player.PasswordHash;
        return await db.Exclusively([player], async () =>
            player.PasswordHash == checkedHash ? new AuthReply(await sessions.Begin(player), player.Name) : throw wrong);
    }

    private static async Task<AuthReply> ResetPassword(ResetBody body, Db db, Sessions sessions)
    {
        // The new password is checked before the code is used, so an unacceptable one does not
        // cost the player the code.
        if (body.Login == "" || body.Code == "" || !Secrets.IsValidPassword(body.NewPassword)) throw Refusal.Invalid();
        var wrong = Refusal.Unauthorized("invalid_recovery");

        var player = await FindByLogin(db, body.Login) ?? throw wrong;
        return await db.Exclusively([player], async () =>
        {
            // Checked under the lock because success replaces the code. Of two simultaneous
            // requests with the same code, the second finds a new one in place and is refused.
            if (!player.HasRecoveryCode(body.Code)) throw wrong;
            player.SetPassword(body.NewPassword);
            // Has to precede Begin, or the session just opened for this reply would be ended with
            // the rest.
            await sessions.EndAll(player);
            return new AuthReply(await sessions.Begin(player), player.Name, player.RenewRecoveryCode());
        });
    }

    private static async Task<object> IsNameAvailable(string name, Db db) =>
        new { available = Player.IsValidName(name) && await Player.Find(db, name) is null };

    private static async Task<object> RenewRecoveryCode(Player me, Db db)
    {
        // Read before waiting for the lock. ResetPassword stores a new hash, so a difference
        // afterwards shows that a reset came in between.
        var knownHash = me.PasswordHash;

        // A session that a reset has just ended must not walk away with the next code.
        return await db.Exclusively([me], () =>
            me.PasswordHash == knownHash ? Task.FromResult(new { recoveryCode = me.RenewRecoveryCode() }) : throw Refusal.Unauthorized("unauthorized"));
    }

    private static Task<Player?> FindByLogin(Db db, string login)
    {
        var key = Player.KeyOf(login);
        // A key cannot match one player's name and another's address, since an address needs an @
        // and a name cannot contain one. With both keys unique, at most one row matches, as
        // SingleOrDefaultAsync requires.
        return db.Players.SingleOrDefaultAsync(player => player.NameKey == key || player.EmailKey == key);
    }

    /// <summary>
    /// A field left out of the request becomes an empty string, which the handler's checks then
    /// refuse. The other two bodies work the same way.
    /// </summary>
    private sealed record RegisterBody(string Username = "", string Email = "", string Password = "");

    private sealed record LoginBody(string Login = "", string Password = "");

    private sealed record ResetBody(string Login = "", string Code = "", string NewPassword = "");

    /// <summary>
    /// RecoveryCode stays empty after a login; registering and resetting fill it.
    /// </summary>
    private sealed record AuthReply(string Token, string Username, string RecoveryCode = "");
}
