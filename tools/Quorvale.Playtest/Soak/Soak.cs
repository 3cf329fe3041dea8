using System.Text.Json;

namespace Quorvale.Playtest;

/// <param name="Nodes">The most that were alive at once; so too the components, handlers and textures.</param>
/// <param name="Faults">Exceptions, error lines, windows that could not be left, negative balances and growth.</param>
public sealed record SoakReport(
    double Minutes, int Clicks, int Pauses, int Restarts, int Visits, int Nodes, int Components, int Handlers, int Textures, int Faults)
{
    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}

/// <summary>
/// Mistreats the game for a long time, against the real server. A restart or a visit would sweep a leak away, so the second
/// third of the time goes without restarts and the last without either. What goes wrong joins the machine's errors.
/// </summary>
public sealed class Soak
{
    public const string Name = "soaker", Neighbour = "neighbour";

    /// <summary>In a shorter run, the cafe is still filling up with guests, goods and cash when it is counted.</summary>
    private const int MinutesToFillUp = 240;

    private readonly HeadlessGame _game;
    private readonly Random _chance;
    private readonly Monkey _monkey;
    private long _frames;
    private int _upheavals, _pauses, _restarts, _visits;

    private Soak(HeadlessGame game, int seed) => (_game, _chance, _monkey) = (game, new Random(seed), new Monkey(game, new Random(~seed)));

    private double Minutes => _frames * HeadlessGame.FrameSeconds / 60.0;
    private List<string> Faults => _game.Machine.Errors;

    /// <summary>Odd seeds start in the complete cafe, and even ones in a new game.</summary>
    public static SoakReport Run(double minutes, int seed, GameSettings settings, TextWriter progress)
    {
        var calendar = new StillCalendar();
        using var server = new ScratchServer(clock: calendar);
        settings = settings with { Server = server.Address };
        var machine = new HeadlessMachine();
        using (var neighbour = new HeadlessGame(seed, settings: settings))
        {
            neighbour.SkipToCompleteCafe();
            neighbour.Register(Neighbour);
            neighbour.Search(Neighbour);
            machine.Errors.AddRange(neighbour.Tap("Upload").Machine.Errors);
        }

        SoakReport report;
        using (var game = new HeadlessGame(seed, machine, settings))
        {
            if (seed % 2 == 0) game.FinishLoading();
            else game.SkipToCompleteCafe();
            game.Register(Name);
            game.AfterFrame = () => calendar.UtcNow = machine.UtcNow;
            report = new Soak(game, seed).Play(minutes, progress);
        }

        foreach (var fault in machine.Errors.Distinct()) progress.WriteLine(fault);
        return report with { Faults = machine.Errors.Count };
    }

    private SoakReport Play(double minutes, TextWriter progress)
    {
        var (census, counts) = minutes >= MinutesToFillUp ? (new Census(countsStock: true), 32) : (new Census(countsStock: false), 8);
        _game.AfterFrame += Watch;
        for (var third = 0; third < 3; third++)
        {
            Action[] upheavals = third switch { 0 => [Visit, Restart, Restart, Pause, PlayElsewhere], 1 => [Visit, Pause], _ => [Pause] };
            _monkey.Shuns = third == 2 ? "EnterCafeButton" : null;
            for (var count = 1; count <= counts; count++)
            {
                while (Minutes < minutes * (third + (double)count / counts) / 3) PlayRound(upheavals);
                var counted = third > 0 && census.Take(_game.App) is var (nodes, components, handlers, textures)
                    ? $"  nodes {nodes}  components {components}  handlers {handlers}  textures {textures}{(CafeVisitMode.Active ? "  visiting" : "")}"
                    : "";
                progress.WriteLine($"{TimeSpan.FromMinutes(Minutes):h\\:mm\\:ss}  served {_game.Data.TotalCustomersServed}  faults {Faults.Count}{counted}");
            }

            if (third > 0) progress.WriteLine($"Swings in the {(third == 1 ? "second" : "last")} third:\n  {string.Join("\n  ", census.Swings(6))}");
            Faults.AddRange(census.Conclude());
            if (third == 0) Restart();
        }

        var peak = census.Peak;
        return new SoakReport(
            Math.Round(Minutes, 1), _monkey.Clicks, _pauses, _restarts, _visits, peak.Nodes, peak.Components, peak.Handlers, peak.Textures, Faults.Count);
    }

    /// <summary>Fiddling, perhaps an upheaval in the middle of whatever that has opened, and perhaps some honest work.</summary>
    private void PlayRound(Action[] upheavals)
    {
        // Gifts keep the dearer things within reach, and leave time to be too poor for them.
        if (_chance.Next(12) == 0) EconomyManager.Instance!.ApplyServerReward(gems: _chance.Next(400), money: _chance.Next(5000));
        var passage = _chance.Next(4) == 0 ? _monkey.Any(Enum.GetValues<Passage>()) : Passage.Clear;
        _game.Machine.Http.Weather = _ => passage;
        _game.Machine.Http.Calls.Clear();

        if (_chance.Next(3) == 0) _monkey.Wander();
        Fiddle();
        if (_chance.Next(2) == 0) upheavals[_upheavals++ % upheavals.Length]();
        ReturnToCafe();
        if (_chance.Next(3) > 0) return;
        var end = Minutes + _chance.NextDouble() / 2;
        new Bot(_game).PlayUntil(() => Minutes >= end);
        ReturnToCafe();
    }

    private void Fiddle()
    {
        for (var left = _chance.Next(40); left > 0 && !_game.App.IsQuitRequested; left--)
        {
            _monkey.Fiddle();
            if (left % 4 == 0) _game.App.Graphics.Draw();
        }
    }

    private void ReturnToCafe()
    {
        var obstacle = _monkey.LeaveWindows();
        if (obstacle is not null) Faults.Add($"No way out of {obstacle} at minute {Minutes:0.0}");
        if (obstacle is not null || _game.App.IsQuitRequested) Restart();
    }

    private void Pause()
    {
        _pauses++;
        _game.App.SetPaused(true);
        _game.Machine.UtcNow += TimeSpan.FromSeconds(_monkey.Any([0, 2, 90, 400]));
        _game.Machine.Workers.RunWaiting();
        _game.App.ResumeAwaitedWork();
        _game.App.SetPaused(false);
        Fiddle();
    }

    private void Restart()
    {
        _restarts++;
        _game.Hands.Press(Key.Escape);
        _game.Hands.Press(Key.Escape);
        _game.Restart(secondsAway: _monkey.Any([0, 90, 3600, 30 * 3600]));
    }

    /// <summary>Whatever opens by itself on the way may foil it.</summary>
    private void Visit()
    {
        ReturnToCafe();
        _game.Machine.Http.ClearUp();
        if (!CloudSyncManager.Instance!.IsLoggedIn)
        {
            _game.OpenFromMenu(_game.The<AccountPanel>().OpenButton);
            if (_game.The<AccountPanel>().WindowRoot.IsActive) _game.Submit(AccountPanel.Mode.Login, Name);
            ReturnToCafe();
        }

        if (!CloudSyncManager.Instance.IsLoggedIn || !_game.OpenFriends().IsOpen) return;
        _game.Hands.Click(_game.Search(Neighbour).EnterButton.Widget);
        if (!_game.WaitUntil(() => CafeVisitMode.Active, seconds: 2)) return;
        _visits++;
        Fiddle();
    }

    /// <summary>The same account on another machine leaves a cloud save that may be ahead of this one.</summary>
    private void PlayElsewhere()
    {
        using (var other = new HeadlessGame(machine: new HeadlessMachine { UtcNow = _game.Machine.UtcNow }, settings: _game.Settings))
        {
            other.FinishLoading();
            other.Submit(AccountPanel.Mode.Login, Name);
            other.Restart();
            other.Data.TotalMoneyEarned += _monkey.Any([0, 100_000]);
            _ = CloudSyncManager.Instance!.UploadNowAsync();
            other.Wait(1);
            Faults.AddRange(other.Machine.Errors);
        }

        _game.App.MakeCurrent();
        Fiddle();
    }

    private void Watch()
    {
        _frames++;
        if (SaveManager.Loaded is not ({ Money: < 0 } or { Gems: < 0 })) return;
        var fault = $"Negative balance: {_game.Money} money, {_game.Data.Gems} gems";
        if (!Faults.Contains(fault)) Faults.Add(fault);
    }
}
