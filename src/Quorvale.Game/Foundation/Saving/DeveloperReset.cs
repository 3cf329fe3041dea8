namespace Quorvale.Core;

/// <summary>Throws the save away on a key, and opens the scene afresh. Only debug builds carry one.</summary>
public sealed class DeveloperReset : Component
{
    public Key Key { get; init; } = Key.F9;

    protected override void OnFrame()
    {
        if (!App.Input.WasPressed(Key)) return;
        SaveManager.Instance?.ResetGameData();
        LoadingManager.Instance?.LoadScene(App.Scenes.Root.Name);
    }
}
