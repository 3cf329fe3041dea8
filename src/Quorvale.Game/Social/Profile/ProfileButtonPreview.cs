namespace Quorvale.UI;

/// <summary>Shows the player's own avatar and frame on a button.</summary>
public sealed class ProfileButtonPreview : Component
{
    private bool _done;

    public required ProfilePicture Picture { get; init; }

    public void Refresh()
    {
        _done = ProfileManager.Instance is not null;
        if (_done) Picture.ShowOwn();
    }

    protected override void OnEnabled()
    {
        ListenWhileEnabled(ProfileManager.OnProfileChanged, Refresh);
        Refresh();
    }

    protected override void OnLateFrame()
    {
        if (!_done) Refresh();
    }
}
