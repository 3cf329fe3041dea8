namespace Quorvale.Core;

public static class SaveWaiting
{
    /// <summary>Calls back with the save: now if it is loaded, else as soon as it is, provided the component is still there.</summary>
    public static void WhenSaveLoaded(this Component component, Action<GameData> use)
    {
        if (SaveManager.Loaded is { } data) use(data);
        else SaveManager.OnDataLoaded.Add(Once);

        void Once()
        {
            SaveManager.OnDataLoaded.Remove(Once);
            if (!component.IsDestroyed) component.WhenSaveLoaded(use);
        }
    }
}

/// <summary>A scene object with a record in the save. It never writes that record before it has read it.</summary>
public abstract class SavedComponent : Component
{
    private GameData? _restoredFrom;

    protected abstract void Restore(GameData data);

    protected abstract void Capture(GameData data);

    protected override void OnStarted() => this.WhenSaveLoaded(data =>
    {
        Restore(_restoredFrom = data);
        Listen(SaveManager.OnSnapshotRequested, CaptureOwnRecord);
    });

    protected override void OnDestroyed()
    {
        if (_restoredFrom is null) return;
        CaptureOwnRecord();
        SaveManager.RequestSave();
    }

    /// <summary>What was read from one cafe's data is never written into another's, nor into a game that was reset.</summary>
    private void CaptureOwnRecord()
    {
        if (_restoredFrom is { } data && data == SaveManager.Loaded) Capture(data);
    }
}
