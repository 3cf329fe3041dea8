namespace Quorvale.Core;

/// <summary>The first component of the first scene: sets the frame rate and starts the save loading.</summary>
public sealed class GameBootstrapper : Component
{
    public int TargetFrameRate { get; init; } = 60;
    public Template? SaveManagerTemplate { get; init; }

    protected override int ExecutionOrder => -100;

    protected override void OnCreated()
    {
        App.VerticalSync = false;
        App.TargetFrameRate = TargetFrameRate;
        if (SaveManager.Instance is null) SaveManagerTemplate?.Instantiate(App.Scenes.Root);
        TutorialManager.Instance.InitializeFromSave();
    }
}
