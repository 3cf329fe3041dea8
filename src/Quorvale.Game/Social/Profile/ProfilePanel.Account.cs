namespace Quorvale.UI;

public sealed partial class ProfilePanel
{
    /// <summary>Outlives the scene, so that the backend is asked once for each account.</summary>
    private static readonly AppLocal<(string Owner, string Address)> CachedEmail = new(() => ("", ""));

    public required Label IdText { get; init; }
    public required Label EmailText { get; init; }
    public required Button CopyIdButton { get; init; }

    private static string AccountId => CloudSyncManager.Instance is { IsLoggedIn: true } sync ? sync.Username : "";

    private async Task RefreshAccountInfoAsync()
    {
        var id = AccountId;
        (IdText.Text, EmailText.Text, CopyIdButton.Node.IsActive) = id == "" ? ("وارد نشده‌ای", "-", false) : (ForeignText.Line(id), "...", true);
        if (id == "") return;
        if (CachedEmail.Value.Owner != id && await CloudSaveClient.GetMeAsync() is { } me) CachedEmail.Value = (id, ForeignText.Line(me.Email, longest: 254));
        if (id != AccountId) return;

        var (owner, address) = CachedEmail.Value;
        EmailText.Text = owner != id ? "-" : address == "" ? "ثبت نشده" : address;
    }

    private void CopyId()
    {
        if (AccountId != "") (App.Host.Shell.Clipboard, StatusText.Text) = (AccountId, "آیدی کپی شد.");
    }
}
