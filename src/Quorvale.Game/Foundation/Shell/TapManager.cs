namespace Quorvale.UI;

public interface ITappable
{
    void OnTapped();
}

/// <summary>Turns a tap on the scene into a call on what stands there.</summary>
public sealed class TapManager : Component
{
    protected override void OnFrame()
    {
        if (!App.Input.WasPointerPressed || Camera.Main is not { } camera) return;
        App.Physics.Raycast(camera.RayThrough(App.Input.PointerPosition))?.Node.GetInParents<ITappable>()?.OnTapped();
    }
}
