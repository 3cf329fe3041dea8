namespace Quorvale.UI;

/// <summary>The back key: once shows a hint, twice in a row quits.</summary>
public sealed class BackButtonHandler : Component
{
    // Real time, as the toast's: an advertisement stops the game clock, which would hold the window open for good.
    private double _lastBackPressTime = -999;

    public float ExitConfirmWindow { get; init; } = 2;
    public string ExitToastText { get; init; } = "برای خروج دوباره Back را بزنید";

    /// <summary>After the others, so that whatever holds the back key for itself, such as an advertisement, takes the press first.</summary>
    protected override int ExecutionOrder => 100;

    protected override void OnFrame()
    {
        if (!App.Input.WasPressed(Key.Escape)) return;
        if (Time.RealNow - _lastBackPressTime <= ExitConfirmWindow)
        {
            SaveManager.RequestSave();
            App.RequestQuit();
            return;
        }

        _lastBackPressTime = Time.RealNow;
        if (Toast.Instance is { } toast) toast.Show(ExitToastText);
        else Log.Warning("[BackButtonHandler] نمایش Toast ناموفق بود: the scene has no toast.");
    }
}

/// <summary>A short message that shows over everything, and goes by itself.</summary>
public sealed class Toast : SingleInstance<Toast>
{
    public required Widget Bubble { get; init; }
    public required Label Message { get; init; }
    public float Seconds { get; init; } = 2;

    public void Show(string text)
    {
        (Message.Text, Bubble.Opacity, Bubble.IsActive) = (text, 1, true);
        Bubble.KillTweens();
        Bubble.FadeTo(0, 0.25f).Delayed(Seconds).InRealTime().Then(() => Bubble.IsActive = false);
    }
}
