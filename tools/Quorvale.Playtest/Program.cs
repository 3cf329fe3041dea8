/*
 * Builds a command line with the commands play, shots, bench and soak, and runs the one that the
 * arguments name. Each action gives a count of errors, which Attempt turns into the exit code. The
 * commands play, bench and soak print their report as JSON on standard output, while progress and
 * messages go to standard error, so the JSON can be read by itself.
 */
using System.CommandLine;
using Quorvale.Playtest;

var minutes = new Option<double>("--minutes") { Description = "The most game time to play.", DefaultValueFactory = _ => 180 };
var seed = new Option<int>("--seed") { Description = "The same seed plays the same game.", DefaultValueFactory = _ => 1 };
var dataDir = new Option<string?>("--data-dir") { Description = "Where to continue from, and leave, the save.", HelpName = "DIR" };
var play = new Command("play", "Lets the bot play without a window, as fast as it can.") { minutes, seed, dataDir };
play.SetAction(given => Attempt(() =>
{
    var report = Playthrough.Run(given.GetValue(minutes), given.GetValue(seed), given.GetValue(dataDir), Console.Error);
    Console.WriteLine(report.ToJson());
    return report.Errors;
}));

var folder = new Argument<string>("DIR");
var only = new Option<string?>("--only") { Description = "Only the tours whose name contains this." };
var shots = new Command("shots", "Writes a picture of every screen and stage, in portrait and landscape.") { folder, only };
shots.SetAction(given => Attempt(() => Photographer.TakeAll(given.GetRequiredValue(folder), given.GetValue(only))));

var bench = new Command("bench", "Measures the complete cafe at 540x960.");
bench.SetAction(_ => Attempt(() =>
{
    var report = Benchmark.Run();
    Console.WriteLine(report.ToJson());
    return report.Errors;
}));

var soak = new Command("soak", "Clicks, drags, types, pauses, restarts and visits at random, and looks for faults.") { minutes, seed };
soak.SetAction(given => Attempt(() =>
{
    // What a task that nobody awaits has thrown comes to light only when the task is collected.
    var unheard = 0;
    // The handler must be attached before the run, as the event is raised once per forgotten task,
    // from the finalizer thread.
    TaskScheduler.UnobservedTaskException += (_, thrown) => Console.Error.WriteLine($"{++unheard}: {thrown.Exception}");
    var report = Soak.Run(given.GetValue(minutes), given.GetValue(seed), SettingsFile.Load(), Console.Error);
    // Collecting first and then waiting for finalizers gives late failures their chance to be
    // counted before unheard is read. With 2 faults in the report and 1 unheard, both the JSON and
    // the return value say 3.
    GC.Collect();
    GC.WaitForPendingFinalizers();
    Console.WriteLine((report with { Faults = report.Faults + unheard }).ToJson());
    return report.Faults + unheard;
}));

return new RootCommand("Plays Quorvale Cafe without a player.") { play, shots, bench, soak }.Parse(args).Invoke();

static int Attempt(Func<int> countErrors)
{
    try
    {
        // A raw count would be cut to eight bits on Unix, where 256 errors would look like
        // success.
        return countErrors() == 0 ? 0 : 1;
    }
    catch (CannotStartException error)
    {
        Console.Error.WriteLine(error.Message);
        return 1;
    }
}
