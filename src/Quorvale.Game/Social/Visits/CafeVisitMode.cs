namespace Quorvale.Core;

/// <summary>The screen over a visited cafe.</summary>
public sealed record VisitOverlay(Widget Root, Label Title, Button BackButton, VisitCameraControl CameraControl);

/// <summary>Takes the player to another cafe and home again. Each way the scene is loaded anew, and restores whichever save is installed.</summary>
public sealed partial class CafeVisitMode : SingleInstance<CafeVisitMode>
{
    private const float SaveSettleSeconds = 0.3f;

    private Step _step;
    private bool _busy;
    private string _username = "";
    private string _returnScene = "";
    private GameData? _data;
    private VisitOverlay? _overlay;
    private Homecoming? _homecoming;

    private enum Step
    {
        None = 0,
        Entering = 1,
        Leaving = 2,
    }

    /// <summary>Whether the scene is another player's cafe.</summary>
    public static bool Active => Instance?._data is not null && SaveManager.Instance is { IsVisitMode: true };

    public required Func<VisitOverlay> BuildOverlay { get; init; }

    protected override bool SurvivesSceneLoads => true;

    /// <summary>Gives none when the visit is under way, and otherwise the words for why it is not.</summary>
    public static async Task<string?> BeginAsync(string username)
    {
        if (Active || Instance is { _busy: true }) return "الان توی یه بازدیدی.";
        if (Instance is not { } mode || SaveManager.Instance is not { IsLoaded: true } saves) return "بازی هنوز آماده نیست.";

        mode._busy = true;
        try
        {
            if (await SocialClient.GetSnapshotAsync(username) is not { } text) return "کافه‌ی این بازیکن در دسترس نیست. اینترنت رو چک کن.";
            if (Read(text) is not var (data, scene)) return "اطلاعات این کافه خراب بود.";

            (mode._customersLeftBehind, mode._refillAllowance) = (CountCustomersInScene(), 0);
            await saves.SaveGameAsync();
            for (var until = mode.Time.RealNow + SaveSettleSeconds; mode.Time.RealNow < until;) await Task.Yield();
            mode.StartEntering(username, data, scene);
            return null;
        }
        finally
        {
            mode._busy = mode._step == Step.Entering;
        }
    }

    public static void Exit()
    {
        if (!Active || Instance is not { _step: Step.None } mode) return;
        mode._step = Step.Leaving;
        mode.App.Scenes.Load(mode._returnScene);
    }

    protected override void OnClaimed()
    {
        Listen(App.Scenes.OnSceneUnloaded, SwapSaves);
        Listen(App.Scenes.OnSceneLoaded, _ => Arrive());
    }

    private static (GameData Data, string? Scene)? Read(string snapshot)
    {
        try
        {
            if (CafeSnapshotUploader.Envelope.Parse(snapshot) is not { Game.Length: > 0 } envelope) return null;
            var data = SaveJson.Parse(envelope.Game);
            CafeSnapshotUploader.Strip(data);
            ForeignSave.Tame(data);
            return (data, envelope.Scene);
        }
        catch (System.Text.Json.JsonException error)
        {
            Log.Warning($"[CafeVisit] Bad cafe data: {error.Message}");
            return null;
        }
    }

    private void StartEntering(string username, GameData data, string? scene)
    {
        (_username, _data, _returnScene, _step) = (username, data, App.Scenes.Root.Name, Step.Entering);
        _homecoming = new Homecoming(App.Scenes);
        _ = App.Scenes.Load(scene ?? "") ?? App.Scenes.Load(_returnScene);
    }

    /// <summary>Between the two scenes, so that no component of either ever sees the other cafe's save.</summary>
    private void SwapSaves()
    {
        if (_step == Step.Leaving) SaveManager.Instance?.ExitVisitMode();
        if (_step != Step.Entering) return;

        // What the scene wrote as it went is saved too, so that the game may be ended during the visit.
        SaveManager.RequestSave();
        SaveManager.Instance?.EnterVisitMode(_data);
    }

    private void Arrive()
    {
        if (_step == Step.None) return;
        StopAllRoutines();
        _overlay?.Root.Destroy();
        if (_step == Step.Entering) ArriveAsVisitor();
        else ArriveHome();
        (_step, _busy) = (Step.None, false);
    }

    private void ArriveAsVisitor()
    {
        _overlay = BuildOverlay();
        _overlay.Title.Text = $"کافه‌ی {ForeignText.Line(_username)}  •  فقط تماشا";
        _overlay.BackButton.OnClick.Add(Exit);
        ShopTextRendering.Apply(Node.Add(_overlay.Root));
        StartRoutine(KeepViewOnly(_overlay.CameraControl));
    }

    private void ArriveHome()
    {
        BeginFastRefill(_customersLeftBehind);
        ShowScreens();
        App.Scenes.Root.Attach(_homecoming!);
        (_data, _overlay, _homecoming) = (null, null, null);
    }
}
