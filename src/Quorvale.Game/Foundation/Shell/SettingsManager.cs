/*
 * Keeps the player's switches in the device preferences and the profile picture in the save, and
 * shows both in the settings window. At start the toggles take their stored values, the pages are
 * hidden and the buttons are connected. A profile choice changes the save and raises
 * OnProfileChanged, which brings control back to RefreshProfileUI. The switches therefore work
 * before a save is loaded, while profile choices made that early are dropped.
 */
namespace Quorvale.UI;

/// <summary>
/// The sprite is only a fallback, for an id to which ProfileManager gives no icon.
/// </summary>
public sealed record AvatarOption(string AvatarId, Sprite? AvatarSprite, Button? SelectButton);

/// <summary>
/// A null or blank FrameId is the choice of no frame: it is stored as given, null as "", and the
/// frame image is then hidden.
/// </summary>
public sealed record FrameOption(string? FrameId, Sprite? FrameSprite, Button? SelectButton);

/// <summary>The settings window: four switches, the about and contact pages, and the choice of a profile picture.</summary>
public sealed class SettingsManager : SingleInstance<SettingsManager>
{
    /// <summary>
    /// The names under which the choices are stored. Renaming one loses the player's choice, and
    /// the switch reads as on again.
    /// </summary>
    private const string MusicKey = "MusicSetting";
    private const string SoundKey = "SoundSetting";
    private const string VibrationKey = "VibrationSetting";
    private const string NotificationKey = "NotificationSetting";

    public Node? SettingsPanel { get; init; }
    public Node? AboutUsPanel { get; init; }
    public Node? ContactUsPanel { get; init; }
    public Toggle? MusicToggle { get; init; }
    public Toggle? SoundToggle { get; init; }
    public Toggle? VibrationToggle { get; init; }
    public Toggle? NotificationsToggle { get; init; }
    public Image? PlayerAvatarImage { get; init; }
    public Image? PlayerAvatarFrameImage { get; init; }
    public IReadOnlyList<AvatarOption> AvatarOptions { get; init; } = [];
    public IReadOnlyList<FrameOption> FrameOptions { get; init; } = [];

    public bool IsMusicOn => IsOn(MusicKey);
    public bool IsSoundOn => IsOn(SoundKey);
    public bool IsVibrationOn => IsOn(VibrationKey);
    public bool IsNotificationsOn => IsOn(NotificationKey);

    public void OpenSettings()
    {
        RefreshProfileUI();
        Open(SettingsPanel);
    }

    public void CloseSettings() => SettingsPanel?.IsActive = false;

    public void OpenAboutUs() => Open(AboutUsPanel);

    public void CloseAboutUs() => ReturnFrom(AboutUsPanel);

    public void OpenContactUs() => Open(ContactUsPanel);

    public void CloseContactUs() => ReturnFrom(ContactUsPanel);

    public void SetMusic(bool isOn) => Store(MusicKey, isOn);

    public void SetSound(bool isOn) => Store(SoundKey, isOn);

    public void SetNotifications(bool isOn) => Store(NotificationKey, isOn);

    public void SetVibration(bool isOn)
    {
        Store(VibrationKey, isOn);
        // Set before the tick, so that the tick already runs under the new setting.
        HapticManager.Enabled = isOn;
        HapticManager.LightTick();
    }

    /// <summary>
    /// A blank id is ignored here, whereas SelectFrame accepts one as the way to remove the frame.
    /// </summary>
    public void SelectAvatar(string? avatarId)
    {
        if (!string.IsNullOrWhiteSpace(avatarId)) ChangeProfile(data => data.PlayerAvatarId = avatarId);
    }

    public void SelectFrame(string? frameId) => ChangeProfile(data => data.PlayerAvatarFrameId = frameId ?? "");

    protected override void OnStarted()
    {
        Bind(MusicToggle, IsMusicOn, SetMusic);
        Bind(SoundToggle, IsSoundOn, SetSound);
        Bind(VibrationToggle, IsVibrationOn, SetVibration);
        Bind(NotificationsToggle, IsNotificationsOn, SetNotifications);
        // Bind does not call SetVibration for the stored value, so it is applied here, without the
        // write and the tick which that method adds.
        HapticManager.Enabled = IsVibrationOn;
        AudioManager.Instance?.SetMusicVolume(IsMusicOn);
        AudioManager.Instance?.SetSFXVolume(IsSoundOn);

        // The loop variable is new in each round, so each button keeps the id of its own option.
        foreach (var option in AvatarOptions) Listen(option.SelectButton?.OnClick, () => SelectAvatar(option.AvatarId));
        foreach (var option in FrameOptions) Listen(option.SelectButton?.OnClick, () => SelectFrame(option.FrameId));
        foreach (var page in new[] { SettingsPanel, AboutUsPanel, ContactUsPanel })
        {
            ShopTextRendering.Apply(page);
            page?.IsActive = false;
        }

        Listen(ProfileManager.OnProfileChanged, RefreshProfileUI);
        // Fills the picture the first time. The signal above reports only later changes.
        this.WhenSaveLoaded(_ => RefreshProfileUI());
    }

    /// <summary>
    /// A key that was never stored reads as 1, so the switches are on in a first run.
    /// </summary>
    private bool IsOn(string key) => App.Preferences.GetInt(key, 1) == 1;

    private void Store(string key, bool isOn)
    {
        App.Preferences.SetInt(key, isOn ? 1 : 0);
        App.Preferences.Save();
    }

    /// <summary>The toggle is set before it is listened to, so that loading writes nothing back.</summary>
    private void Bind(Toggle? toggle, bool isOn, Action<bool> onChanged)
    {
        toggle?.IsOn = isOn;
        Listen(toggle?.OnValueChanged, onChanged);
    }

    private void Open(Node? page)
    {
        // Returns before the settings are closed, so a scene without this page does not lose the
        // window it is showing.
        if (page is null) return;
        // When the page is the settings panel itself, it is switched off here and on again in the
        // next step.
        CloseSettings();
        page.IsActive = true;
        foreach (var animator in page.GetAllInChildren<Animator>(includeInactive: true))
        {
            animator.IsEnabled = true;
            animator.Rebind();
        }

        ShopTextRendering.Apply(page);
    }

    /// <summary>
    /// Shows the settings again without going through Open, so the animators are not rebound and
    /// the profile is not refreshed.
    /// </summary>
    private void ReturnFrom(Node? page)
    {
        page?.IsActive = false;
        SettingsPanel?.IsActive = true;
    }

    /// <summary>
    /// The signal is raised last, because its listeners read the changed data.
    /// </summary>
    private static void ChangeProfile(Action<GameData> change)
    {
        if (SaveManager.Loaded is not { } data) return;
        change(data);
        SaveManager.RequestSave();
        ProfileManager.OnProfileChanged.Raise();
    }

    private void RefreshProfileUI()
    {
        if (SaveManager.Loaded is not { } data) return;
        // Without a chosen avatar the character's id serves: with "" and "chef" the picture looked
        // up is that of "chef".
        var avatarId = string.IsNullOrWhiteSpace(data.PlayerAvatarId) ? data.PlayerCharacterId : data.PlayerAvatarId;
        var avatar = Picture(ProfileItemKind.Avatar, avatarId, AvatarOptions.FirstOrDefault(option => option.AvatarId == avatarId)?.AvatarSprite);
        // An avatar without a picture leaves the present one in place. A missing frame, below,
        // clears and hides its image.
        if (avatar is not null) PlayerAvatarImage?.Sprite = avatar;

        var frameId = data.PlayerAvatarFrameId;
        var frame = Picture(ProfileItemKind.Frame, frameId, FrameOptions.FirstOrDefault(option => option.FrameId == frameId)?.FrameSprite);
        PlayerAvatarFrameImage?.Sprite = frame;
        PlayerAvatarFrameImage?.Node.IsActive = frame is not null;

        // A blank id gives no picture, even if an option with that id offers one. Otherwise
        // ProfileManager's icon comes before the option's sprite.
        static Sprite? Picture(ProfileItemKind kind, string? id, Sprite? offered) =>
            string.IsNullOrWhiteSpace(id) ? null : ProfileManager.Instance?.Find(kind, id)?.Icon ?? offered;
    }
}
