namespace Quorvale.Engine;

/// <summary>A component of which an app has one. The first claims <see cref="Instance"/>; a second destroys its whole node.</summary>
public abstract class SingleInstance<T> : Component where T : SingleInstance<T>
{
    private static readonly AppLocal<T?> Claimed = new(() => null);

    public static T? Instance => Claimed.Value.OrNull();

    protected virtual bool SurvivesSceneLoads => false;

    /// <summary>For a manager that is always there: the instance, else the scene's own, else a new one.</summary>
    protected static T FindOrCreate(Func<T> create) =>
        Instance
        ?? (Claimed.Value = App.Current.Scenes.Find<T>())
        ?? App.Current.Scenes.Persistent.Add(typeof(T).Name).Attach(create());

    /// <summary>Takes the place of <c>OnCreated</c>, for the copy that is kept.</summary>
    protected virtual void OnClaimed() { }

    /// <summary>Takes the place of <c>OnDestroyed</c>, for the copy that was kept.</summary>
    protected virtual void OnReleased() { }

    protected sealed override void OnCreated()
    {
        if (Instance is { } first)
        {
            if (first != this)
            {
                Node.Destroy();
                return;
            }
        }
        else
        {
            Claimed.Value = (T)this;
            if (SurvivesSceneLoads) Node.KeepAcrossScenes();
        }

        OnClaimed();
    }

    protected sealed override void OnDestroyed()
    {
        if (Claimed.Value != this) return;
        Claimed.Value = null;
        OnReleased();
    }
}
