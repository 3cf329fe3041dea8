/*
 * Runs an app on a headless machine, with scenes built from the given delegates, and moves it on
 * in whole frames of a fixed length. Errors gather in the machine while a test steps, and disposal
 * fails the test if any are left.
 */
namespace Quorvale.Tests;

/// <summary>A bare app with a hand-built scene, for the engine itself and for tables of rules.</summary>
public sealed class Stage : IDisposable
{
    public Stage(params Action<Node>[] scenes)
    {
        App = new App(Machine.AsHost(), seed: 1);
        GameSettings.Current = TestCafe.TestSettings;
        App.Scenes.Start(scenes.DefaultIfEmpty(_ => { }).Select((build, i) => new Template($"Scene{i}", build)));
    }

    public HeadlessMachine Machine { get; } = new();
    public App App { get; }
    public Node Root => App.Scenes.Root;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Machine.Step(App, HeadlessGame.FrameSeconds);
    }

    /// <summary>
    /// Rounds to the nearest whole frame, so a time under half a frame steps none.
    /// </summary>
    public void Wait(double seconds) => Step((int)Math.Round(seconds / HeadlessGame.FrameSeconds));

    public void Dispose()
    {
        App.Dispose();
        if (Machine.Errors.Count > 0) Assert.Fail(string.Join('\n', Machine.Errors.Distinct()));
    }
}
