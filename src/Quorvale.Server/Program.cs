/*
 * Reads the command line, starts the backend and keeps it running until a stop is requested. Bad
 * arguments end it with exit code 2 before anything starts, a failed start with 1 and a normal
 * stop with 0. Both failures go through Fail, which puts the reason on one line of standard error.
 */
using System.CommandLine;
using System.Data.Common;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Hosting;
using Quorvale.Server;

var urls = new Option<string>("--urls") { Description = "Where to listen.", HelpName = "URL", DefaultValueFactory = _ => "http://127.0.0.1:5080" };
// DoNotVerify gives the path even if the folder does not exist yet. Without it the path would come
// back empty and the data would land relative to the working directory.
var dataDir = new Option<string>("--data-dir")
{
    Description = $"Where the SQLite database lives, and a {ServerConfiguration.FileName} to use instead of the shipped one.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "QuorvaleCafeServer"),
};
var database = new Option<string?>("--db") { Description = "A PostgreSQL connection string, to use instead of SQLite.", HelpName = "CONNECTION" };
var command = new RootCommand("The backend of Quorvale Cafe") { urls, dataDir, database };

var parsed = command.Parse(args);
if (parsed.Errors is [var wrong, ..]) return Fail($"{wrong.Message} Try --help.", exitCode: 2);

command.SetAction(async (_, stopRequested) =>
{
    var options = new BackendOptions { DataFolder = parsed.GetRequiredValue(dataDir), Postgres = parsed.GetValue(database) };
    WebApplication app;
    try
    {
        app = await Backend.Start(options, host => host.UseUrls(parsed.GetRequiredValue(urls)));
    }
    catch (Exception error)
    {
        // A database error wrapped in another exception says more than its wrapper, so its message
        // is preferred.
        return Fail((error.InnerException as DbException ?? error).Message, exitCode: 1);
    }

    await using (app)
    {
        Console.WriteLine($"Listening on {string.Join(" and ", app.Urls)}");
        await app.WaitForShutdownAsync(stopRequested);
        return 0;
    }
});
// Longer than the backend's own grace, so that it can finish stopping before the process is ended
// by force.
return await parsed.InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = 2 * Backend.ShutdownGrace });

static int Fail(string reason, int exitCode)
{
    Console.Error.WriteLine($"Quorvale server: {reason.ReplaceLineEndings(" ")}");
    return exitCode;
}
