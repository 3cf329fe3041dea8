/*
 * Plays the profile panel through taps in a running test game and checks the widgets together with
 * the saved data behind them. Each test starts its own cafe, opens the profile and taps by label
 * or node name, and calls ProfileManager directly where the rule matters more than the screen.
 * Closing and reopening the panel, or restarting the game, shows what was kept. ActionSign sums up
 * the icons beside the action's words.
 */
namespace Quorvale.Tests;

public class ProfileTests
{
    [Fact]
    public void A_frame_is_bought_with_one_press_worn_with_the_next_and_kept()
    {
        // The save has no list of unlocked frames at all, and buying must cope with that. The
        // blossom frame costs 60 of the 70 gems, which leaves 10.
        using var cafe = TestCafe.Start(gems: 70, edit: data => data.UnlockedFrameIds = null);
        var (panel, button) = (cafe.OpenProfile(), cafe.All<ProfileButtonPreview>(includeInactive: true).Single().Picture);

        cafe.Tap("فریم", "Card_blossom");
        Assert.Equal(("60", "gem"), (panel.ActionLabel.Text, ActionSign(panel)));

        // The first press only buys: the words change to an offer to wear the frame, and the
        // picture on the profile button still has none.
        cafe.Tap("Action");
        Assert.Equal((10, "انتخاب", "tick", false), (cafe.Data.Gems, panel.ActionLabel.Text, ActionSign(panel), button.Frame.IsEnabled));

        cafe.Tap("Action");
        Assert.Equal("انتخاب‌شده", panel.ActionLabel.Text);
        cafe.Tap("Close").OpenProfile();
        Assert.Equal(Profiles.Frames[2].Icon, button.Frame.Sprite);

        // Taking the frame off stores "none", gives no gems back and leaves blossom in the
        // unlocked list, even after a restart.
        cafe.Tap("فریم", "Card_NoFrame", "Action").Restart();
        Assert.Equal(("owner", "none", 10), (cafe.Data.PlayerAvatarId, cafe.Data.PlayerAvatarFrameId, cafe.Data.Gems));
        Assert.Equal(["blossom"], cafe.Data.UnlockedFrameIds);
    }

    [Fact]
    public void What_is_too_dear_or_only_to_be_won_stays_locked()
    {
        using var cafe = TestCafe.Start(gems: 79);
        var (panel, profile, gold) = (cafe.OpenProfile(), ProfileManager.Instance!, ProfileManager.FindStatic(ProfileItemKind.Frame, "gold"));

        cafe.Tap("فریم", "Card_gold");
        Assert.Equal(("قفل‌شده", "padlock", false), (panel.ActionLabel.Text, ActionSign(panel), panel.ActionButton.IsInteractable));
        Assert.Contains("لیدربرد", panel.StatusText.Text);
        // If TryBuy gives false, Select is tried as well, so one assertion covers both refusals.
        Assert.False(profile.TryBuy(gold) || profile.Select(ProfileItemKind.Frame, gold));

        cafe.Tap("آواتار", "Card_khan", "Action");
        Assert.Equal(("موجودی کافی نیست.", 79, "owner"), (panel.StatusText.Text, cafe.Data.Gems, cafe.Data.PlayerAvatarId));

        // The same Select that was refused above succeeds once the frame is unlocked, so the order
        // of the two calls matters.
        Assert.True(ProfileManager.UnlockStatic(ProfileItemKind.Frame, "gold") && profile.Select(ProfileItemKind.Frame, gold));
    }

    [Fact]
    public void The_character_stands_in_for_a_blank_avatar_only_when_there_is_an_avatar_of_its_id()
    {
        using var cafe = TestCafe.Start();
        var profile = ProfileManager.Instance!;

        // With khan the blank stays in the save and only SelectedId fills it in. No avatar has the
        // id genie, so there EnsureDefaults writes "owner" into the save.
        foreach (var (character, stored, shown) in new[] { ("khan", " ", "khan"), ("genie", "owner", "owner") })
        {
            (cafe.Data.PlayerCharacterId, cafe.Data.PlayerAvatarId) = (character, " ");
            profile.EnsureDefaults();
            Assert.Equal((stored, shown), (cafe.Data.PlayerAvatarId, profile.SelectedId(ProfileItemKind.Avatar)));
        }

        Assert.All(Profiles.Avatars, avatar => Assert.Null(CharacterManager.Instance!.GetCharacter(avatar.ItemId)));
    }

    [Fact]
    public void The_address_is_asked_for_until_it_is_known_and_never_shown_after_logging_out()
    {
        using var cafe = Scripted.Online();
        var panel = cafe.OpenProfile();
        Assert.Equal("-", panel.EmailText.Text);

        // The first opening got no reply, so the second asks again. The third already knows the
        // address and asks nothing, which makes two calls in all.
        cafe.Answer("GET /me", """{"email":"sara@example.com"}""").Tap("Close").OpenProfile();
        cafe.Tap("Close").OpenProfile();
        cafe.Tap("CopyId");
        Assert.Equal(("sara@example.com", "Sara", 2), (panel.EmailText.Text, cafe.Machine.Clipboard, cafe.Calls("GET /me").Count));

        CloudSyncManager.Instance!.Logout();
        cafe.Tap("Close").OpenProfile();
        Assert.Equal(("وارد نشده‌ای", "-", false), (panel.IdText.Text, panel.EmailText.Text, panel.CopyIdButton.Node.IsActive));
    }

    /// <summary>The one sign that stands beside the action's words.</summary>
    private static string ActionSign(ProfilePanel panel) =>
        string.Join("+", new (string Name, Node? Node)[] { ("gem", panel.ActionGemIcon), ("tick", panel.ActionSelectIcon), ("padlock", panel.ActionLockedIcon) }
            .Where(sign => sign.Node?.IsActive == true).Select(sign => sign.Name));
}
