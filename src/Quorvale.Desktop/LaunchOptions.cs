/*
 * Declares the command line's options and checks the two that need more than plain text. A parser
 * that rejects its value adds an error to the parse result, which the caller has to look at before
 * it reads values. An option left out yields null, or false for the flag, and the caller picks the
 * default.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Quorvale.Core;

namespace Quorvale.Desktop;

internal sealed class LaunchOptions
{
    private const int LargestSide = 8192;

    /// <summary>
    /// Property initialisers run before this body, so the options already exist when they are
    /// gathered here.
    /// </summary>
    public LaunchOptions() => Command = new RootCommand(GameWindow.Title) { DataDir, Size, Offline, Server, Settings };

    public RootCommand Command { get; }
    public Option<string?> DataDir { get; } = new("--data-dir") { Description = "Where the save and the log live.", HelpName = "DIR" };
    public Option<(int, int)?> Size { get; } = new("--size") { Description = "The window's size.", HelpName = "WxH", CustomParser = ParseSize };
    public Option<bool> Offline { get; } = new("--offline") { Description = "Use no network at all." };
    public Option<Uri?> Server { get; } =
        new("--server") { Description = "A backend to use instead of the built-in one.", HelpName = "URL", CustomParser = ParseServer };
    public Option<string?> Settings { get; } = new("--settings") { Description = "A file to lay over settings.json.", HelpName = "FILE" };

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        // "540x960" splits into 540 and 960; "540", "1x2x3" and "540X960" do not give two parts
        // and fall through to the error, as does a side out of range.
        if (argument.Tokens[0].Value.Split('x') is [var across, var down] && Side(across) is { } width && Side(down) is { } height) return (width, height);
        argument.AddError($"--size takes WxH, each from {GameWindow.SmallestSide} to {LargestSide}, such as 540x960.");
        return null;

        static int? Side(string text) => int.TryParse(text, out var side) && side is >= GameWindow.SmallestSide and <= LargestSide ? side : null;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var address = URLOpener.AsWebLink(argument.Tokens[0].Value);
        if (address is null) argument.AddError("--server takes an http or https address.");
        return address;
    }
}
