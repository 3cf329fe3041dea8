using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>The two buttons that pay for a visit to the game's pages.</summary>
public static class SocialButtons
{
    private const int Gems = 15;

    public static void Build(CafeScene cafe)
    {
        Add(cafe, "channel", RewardIcons.Megaphone, GameSettings.Current.Links.Channel);
        Add(cafe, "gallery", RewardIcons.Camera, GameSettings.Current.Links.Gallery);
    }

    private static void Add(CafeScene cafe, string id, Sprite icon, string url)
    {
        var button = cafe.Hud.AddShortcut(id, icon);
        var caption = button.Node.GetInChildren<Label>()!;
        var claimed = Tick(62).At(Anchor.TopRight, -12, -20);

        // The caption and the badges stand beside the button, so that they stay readable while it is dimmed.
        var slot = button.Node.Parent!.Add(new Widget(id) { Size = button.Widget.Size });
        slot.Holding(button.Node, caption.Widget.Sized(180, 50), Picture(Icons.Gem, 54).At(Anchor.TopRight, -12, -20), claimed);
        cafe.AddManager(new SocialRewardButton
        {
            RewardId = id,
            Url = url,
            GemAmount = Gems,
            Button = button,
            ButtonLabel = caption,
            ClaimedOverlay = claimed,
            FlyTargetPoint = cafe.Hud.GemCounter,
            Canvas = cafe.Hud.GemCounter.GetInParents<Canvas>()!,
            GemIconPrefab = () => Picture(Icons.Gem, 84),
        });
    }
}
