/*
 * Starts the built server as a separate process and judges it by its output, its exit code and one
 * HTTP request. Start writes an edited copy of the shipped configuration into a temporary data
 * folder and launches the server with redirected output. One test lets it run and stops it with a
 * signal; the other expects it to give up with a single line on standard error. Dispose ends the
 * process before it deletes the folder that the process was using.
 */
using System.Diagnostics;

namespace Quorvale.Server.Tests;

/// <summary>The server's own executable, as an operator starts it.</summary>
public sealed class StandaloneServerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorvale-").FullName;
    private Process? _server;

    [Fact]
    public async Task It_serves_the_configuration_in_its_data_folder_until_it_is_signalled()
    {
        // Port 0 lets the system pick a free port, so the address has to be read from the last
        // word of the first output line.
        var server = Start("--urls=http://127.0.0.1:0", "\"min_version\": \"\"", "\"min_version\": \"7.7\"");
        var address = (await server.StandardOutput.ReadLineAsync())!.Split(' ')[^1];
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Assert.Contains("7.7", await http.GetStringAsync($"{address}/settings"));

        Process.Start("kill", $"-TERM {server.Id}").Dispose();
        await server.WaitForExitAsync();
        // A stop by signal must count as a normal end: exit code 0 and nothing on standard error.
        Assert.Equal((0, ""), (server.ExitCode, await server.StandardError.ReadToEndAsync()));
    }

    /// <summary>
    /// Each case gives an option, a text in the shipped configuration, its replacement, and a part
    /// of the expected message. Empty texts leave the configuration out, so the option alone is at
    /// fault.
    /// </summary>
    [Theory]
    [InlineData("--fly", "", "", "--fly")]
    [InlineData("--db=Host=127.0.0.1;Port=1", "", "", "127.0.0.1:1")]
    [InlineData("--urls=nowhere", "", "", "nowhere")]
    [InlineData("--urls=http://127.0.0.1:0", "\"PromoCodes\"", "\"PromoCods\"", "PromoCods")]
    [InlineData("--urls=http://127.0.0.1:0", "\"gem\"", "\"Gem\"", "A prize is")]
    [InlineData("--urls=http://127.0.0.1:0", "\"Days\": 7", "\"Days\": 0", "at least 1")]
    public void What_keeps_it_from_starting_is_said_in_one_line(string option, string shipped, string edited, string said)
    {
        var server = Start(option, shipped, edited);

        // Null means that the output closed without a line, so the server never announced an
        // address. The read waits for that, and a server that did start would fail here.
        Assert.Null(server.StandardOutput.ReadLine());
        Assert.Contains(said, Assert.Single(server.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        server.WaitForExit();
        Assert.NotEqual(0, server.ExitCode);
    }

    public void Dispose()
    {
        _server?.Kill();
        _server?.WaitForExit();
        _server?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private Process Start(string option, string shipped, string edited)
    {
        var configuration = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ServerConfiguration.FileName));
        // Replace throws on an empty search text, so such cases write no file. A text that is not
        // found changes nothing, so these strings must match the shipped file exactly.
        if (shipped != "") File.WriteAllText(Path.Combine(_folder, ServerConfiguration.FileName), configuration.Replace(shipped, edited));
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Quorvale.Server.dll"), $"--data-dir={_folder}", option];
        return _server = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }
}
