/*
 * Builds two separate screens for rewards: a full-screen reveal that shows what was received, and
 * a small window that offers a reward for watching an advertisement. Both leave their pictures and
 * texts empty and pass the widgets to a manager, PackOpeningUI or RewardAdPopup, which gets them
 * as properties. The reveal has two alternative displays, a flat card with an icon and a live
 * character with its name and buttons. Neither method depends on the other.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>Where a reward is offered, and where it is shown off.</summary>
public static class RewardScreens
{
    /// <summary>White, so that the colour of the image gives it its hue.</summary>
    private static readonly Sprite Dusky = new(8, 256, painter => painter.Box(-8, -8, 24, 272, Brush.Gradient(White, Hex(0x9A8CB4))));

    public static void BuildReveal(CafeScene cafe)
    {
        // The icon, title and amount are blank here and come out as variables, because the manager
        // fills this one card again for different rewards.
        var card = Plate(Paper, 64, 20).Named("Card").At(Anchor.Center, y: 40).Sized(700, 900).Holding(
            Showcase(Hex(0xFFD878), 640, 560).Docked(Anchor.Top, y: -30).Holding(Picture(null, 470, out var icon)),
            Heading("", 66, out var title).At(Anchor.Bottom, y: 232).Sized(620, 100),
            Heading("", 84, out var amount).At(Anchor.Bottom, y: 112));
        // Heading has already chosen a colour by now, so green has to be set after the call.
        amount.Color = Green;
        // Offsets count from the middle of the screen: the kind stands 690 above it, the name, tag
        // and buttons 380, 490 and 670 below, which leaves the space between for the character.
        var info = Group(
            "CharacterInfo",
            Heading("", 96, out var kind, on: Plum).At(Anchor.Center, y: 690),
            Heading("", 88, out var name, on: Ink).At(Anchor.Center, y: -380),
            Heading("", 46, out var tag, on: Plum).At(Anchor.Center, y: -490),
            Row(32, Button("انتخاب", Icons.Check, out var equip), Button("ادامه", Icons.Onward, out var next, PadLevel)).At(Anchor.Center, y: -670));
        var preview = new Widget("Character").At(Anchor.Center, y: 140).Sized(1000, 1000).Attach(new RawImage());
        // The preview comes before the texts, so that they are drawn over the character where the
        // two meet.
        var character = Group("CharacterCard", preview.Node, info);
        var remaining = Plate(Paper, 30, 10).Named("Remaining").At(Anchor.Center, 390, -820).Sized(190, 130)
            .Holding(Row(12, Picture(Icons.Gift, 84), Heading("", 64, out var left)).At(Anchor.Center, y: 5));

        var backdrop = new Image(Dusky);
        var tap = Group("TapCatcher", Heading("برای ادامه بزن", 44, on: Ink).At(Anchor.Center, y: -620)).Filling().Attach(new Button());
        // Children are listed from back to front: the backdrop and the rays must come before the
        // card and the character, or they would cover them. The whole screen starts hidden and is
        // given to the manager as Root.
        var screen = Overlay("PackOpening", Layer.Reveal).Hidden().Holding(
            new Widget("Backdrop").Filling(-16).With(backdrop, new Modal()), TurningRays().At(Anchor.Center, y: 100), card, character, remaining, tap.Node);
        cafe.AddManager(new PackOpeningUI
        {
            Root = cafe.Root.Add(screen),
            BackgroundImage = backdrop,
            RemainingBadge = remaining,
            RemainingText = left,
            IconDatabase = RewardIcons.Database,
            Card2DRoot = card,
            Card2DIcon = icon,
            Card2DTitleText = title,
            Card2DAmountText = amount,
            TapCatcher = tap,
            Card3DRoot = character,
            Card3DPreviewImage = preview,
            CharacterInfoPanel = info,
            CharacterKindLabel = kind,
            CharacterNameText = name,
            CharacterTagText = tag,
            ContinueButton = next,
            EquipButton = equip,
        });
    }

    public static void BuildPopup(CafeScene cafe)
    {
        // Built ahead of the window because it goes to two places, the column and the popup's
        // AdNotice.
        var notice = Row(14, Picture(RewardIcons.Television, 64), Heading("با تماشای یک آگهی کوتاه", 36));
        var window = Window("جایزه", Icons.Gift, close: out var close, height: 1060, content: Column(
            18,
            Showcase(Turquoise, 912, 480).Holding(Picture(null, 400, out var icon)),
            Heading("", 56, out var text).Sized(880, 96),
            Button("بگیرش!", Icons.Gift, out var watch).Sized(520, 136),
            notice)).Named("FloorReward");
        cafe.Root.Add(Overlay("RewardScreen", Layer.Offer).Holding(window));
        cafe.AddManager(
            new RewardAdPopup { Panel = window, RewardIcon = icon, RewardText = text, WatchAdButton = watch, CloseButton = close, AdNotice = notice });
    }

    /// <summary>Painted small and scaled up: it is soft anyway, and would fill a page of the atlas.</summary>
    private static Widget TurningRays()
    {
        var rays = Sunburst(900);
        rays.LocalScale = new Vector3(2.2f);
        // A full turn ends at the angle where it began, so restarting shows no jump, and linear
        // easing keeps the speed at 12 degrees a second throughout. Real time keeps the rays
        // independent of the game's clock.
        rays.SpinBy(new Vector3(0, 0, 360), seconds: 30).Eased(Ease.Linear).Looped(Looping.Restart).InRealTime();
        return rays;
    }
}
