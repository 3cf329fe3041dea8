namespace Quorvale.Tests;

public class BirthdayRoomTests
{
    [Theory]
    [InlineData("BASIC", "MoneyPurchase", 1500, 0)]
    [InlineData("BASIC", "GemPurchase", 0, 40)]
    [InlineData("PREMIUM", "MoneyPurchase", 4000, 0)]
    [InlineData("PREMIUM", "GemPurchase", 0, 100)]
    [InlineData("LUXURY", "GemPurchase", 0, 200)]
    public void A_room_is_bought_on_its_card_and_stays_open_but_unselected(string card, string button, int money, int gems)
    {
        using var cafe = TestCafe.Start(money: 5000, gems: 300, owning: ["cake"]);

        cafe.OpenPartyRooms().ClickOnCard(card, button);
        cafe.Restart();

        Assert.Equal((5000 - money, 300 - gems, ""), (cafe.Money, cafe.Data.Gems, cafe.Data.SelectedBirthdayRoomUnlockId));
        var (grid, player) = (cafe.App.Navigation.Grid, cafe.Player.Node.Position.OnFloor());
        Assert.All(cafe.All<BirthdayRoom>(), room =>
        {
            var isBought = room.Configuration!.DisplayName == card;
            Assert.Equal(isBought, room.RoomContent!.IsActiveInScene);
            Assert.Equal(isBought, grid.AreConnected(player, room.Node.Position.OnFloor() + new Vector2(3, 0)));
            Assert.Equal(isBought && card == "LUXURY", room.SpecialLightingRoot!.IsActiveInScene);
        });
    }

    [Theory]
    [InlineData(BirthdayRoomTier.Basic, "MoneyPurchase MoneyOrGem GemPurchase")]
    [InlineData(BirthdayRoomTier.Premium, "MoneyPurchase MoneyOrGem GemPurchase")]
    [InlineData(BirthdayRoomTier.Luxury, "GemPurchase GemOrAd RewardedAdPurchase")]
    public void A_tier_offers_its_own_ways_to_pay_and_refuses_the_other(BirthdayRoomTier tier, string options)
    {
        using var cafe = TestCafe.Start(money: 5000, owning: ["cake"], edit: save => save.NoAds = true);
        var (room, refusals) = (Controller(cafe, tier), 0);
        room.OnPurchaseFailed.Add(() => refusals++);

        var card = cafe.OpenPartyRooms().Card(room.Configuration!.DisplayName);
        if (tier == BirthdayRoomTier.Luxury) room.PurchaseWithMoney();
        else room.PurchaseWithRewardedAd();

        Assert.Equal(options.Split(), card.PurchaseArea.Children.Select(option => option.Name));
        Assert.Equal((false, 1, 5000), (room.IsUnlocked, refusals, cafe.Money));
    }

    [Fact]
    public void Only_an_advertisement_that_is_sat_out_opens_the_luxury_room()
    {
        using var cafe = TestCafe.Start(gems: 200, owning: ["cake"]);
        var (room, ads, card) = (Controller(cafe, BirthdayRoomTier.Luxury), cafe.The<HouseAds>(), cafe.OpenPartyRooms().Card("LUXURY"));

        cafe.ClickOnCard("LUXURY", "RewardedAdPurchase");
        Assert.False(card.GemButton.IsInteractable);
        cafe.Hands.Click(ads.CloseButton.Widget);
        Assert.Equal((false, true), (room.IsUnlocked, card.GemButton.IsInteractable));

        cafe.ClickOnCard("LUXURY", "RewardedAdPurchase").Wait(ads.Seconds);
        cafe.Hands.Click(ads.CollectButton.Widget);
        Assert.Equal((true, false, 200), (room.IsUnlocked, room.PurchaseWithGems(), cafe.Data.Gems));
    }

    [Fact]
    public void Escape_over_the_advertisement_closes_it_unrewarded_and_the_back_key_starts_over()
    {
        using var cafe = TestCafe.Start(gems: 200, owning: ["cake"]);
        var (room, ads, failures) = (Controller(cafe, BirthdayRoomTier.Luxury), cafe.The<HouseAds>(), 0);
        room.OnRewardedAdFailed.Add(() => failures++);
        cafe.OpenPartyRooms().ClickOnCard("LUXURY", "RewardedAdPurchase");
        Assert.True(ads.Card.IsActive);

        cafe.Hands.Press(Key.Escape);
        Assert.Equal((false, false, 1, 1f), (ads.Card.IsActive, room.IsUnlocked, failures, cafe.App.Time.Scale));
        Assert.Equal((false, false), (Toast.Instance!.Bubble.IsActive, room.IsPurchasePending));

        cafe.Wait(4);
        cafe.Hands.Press(Key.Escape);
        Assert.Equal((true, false, 200), (Toast.Instance.Bubble.IsActive, cafe.App.IsQuitRequested, cafe.Data.Gems));
    }

    [Fact]
    public void Cards_follow_the_wallet_and_the_selection()
    {
        using var cafe = TestCafe.Start(money: 1499, owning: ["cake"], edit: save => save.UnlockedZoneIDs.Add(BirthdayRooms.Premium.UnlockId));
        var (basic, premium) = (cafe.OpenPartyRooms().Card("BASIC"), cafe.Card("PREMIUM"));
        Assert.False(basic.MoneyButton!.IsInteractable);
        Assert.False(BirthdayRoomSelectionService.TrySelect(BirthdayRooms.Basic));

        EconomyManager.Instance!.AddMoney(1, countAsEarned: false, EconomyManager.Other);
        cafe.ClickOnCard("PREMIUM", "SelectRoom").ClickOnCard("BASIC", "MoneyPurchase");
        Assert.Equal(("SELECTED", true, false), Look(premium));

        cafe.ClickOnCard("BASIC", "SelectRoom");
        Assert.Equal((("SELECTED", true, false), ("SELECT / USE", false, true)), (Look(basic), Look(premium)));
        Assert.Equal("BirthdayRoom.Basic", cafe.Stored().SelectedBirthdayRoomUnlockId);

        static (string, bool, bool) Look(BirthdayRoomCardUI card) => (card.SelectText.Text, card.Highlight.IsActive, card.SelectButton.IsInteractable);
    }

    [Fact]
    public void Cards_that_do_not_fit_keep_their_least_width_and_are_dragged_sideways()
    {
        using var cafe = TestCafe.Start(owning: ["cake"]);
        var (viewport, last) = (cafe.OpenPartyRooms().The<BirthdayRoomSelectionPanelUI>().Viewport, (Widget)cafe.Card("LUXURY").Node);
        viewport.Sized(600, viewport.Size.Y).Anchors = new(Anchor.Bottom, Anchor.Top);
        Assert.False(viewport.ScreenRect.Contains(last.ScreenRect.Max));

        cafe.Hands.Drag(viewport.ScreenRect.Center, viewport.ScreenRect.At(Anchor.Left));

        Assert.Equal((245, true), (last.Size.X, viewport.ScreenRect.Contains(last.ScreenRect.Max)));
    }

    [Fact]
    public void The_menu_entry_comes_with_the_oven()
    {
        var beforeTheOven = Progression.Zones.Single(zone => zone.Value.Offers.Contains("cake")).Key;
        using var cafe = TestCafe.Start(money: Progression.Zones["cake"].Price, owning: [beforeTheOven]);
        cafe.Hands.Click("Menu");
        Assert.Null(cafe.FindWidget(PartyRooms.MenuCaption));

        cafe.StandIn("cake").Await(() => cafe.FindWidget(PartyRooms.MenuCaption) is not null);
    }

    [Fact]
    public void Validation_brings_authored_values_into_range()
    {
        var room = new BirthdayRoomConfiguration
        {
            UnlockId = " ",
            RoomTier = BirthdayRoomTier.Premium,
            RewardedAdEnabled = true,
            Features = new(HasDecorations: true, HasFood: true, HasMusic: true),
            DecorationsFeatureLabel = "",
            BirthdayCapacity = 0,
            BirthdayGroupSize = 6,
            BirthdayReward = -5,
            GroupSpawnInterval = 0,
            CourseTimeout = 0,
            BirthdayMusicVolume = 1.5f,
        }.Validated();

        Assert.Equal(("BirthdayRoom.Premium", "PREMIUM", false), (room.UnlockId, room.DisplayName, room.RewardedAdEnabled));
        Assert.Equal((1, 1, 0), (room.BirthdayCapacity, room.BirthdayGroupSize, room.BirthdayReward));
        Assert.Equal((0.05f, 1f, 1f), (room.GroupSpawnInterval, room.CourseTimeout, room.BirthdayMusicVolume));
        Assert.Equal(["Decorations", "Music", "Food"], room.GetEnabledFeatureDisplayNames());
    }

    [Fact]
    public void Lights_blend_and_pulse_out_of_step_and_start_over_when_switched_on_again()
    {
        using var stage = new Stage();
        var (first, third) = (new Light(), new Light());
        var lighting = stage.Root.Add("Lights").Attach(new BirthdayRoomPartyLighting
        {
            Lights = [first, null, third],
            Palette = [new(1, 0, 0), new(0, 0, 1)],
            ColorCycleSeconds = 2,
            PulseSeconds = 1,
            PhaseOffsetPerLight = 0.75f,
        });

        for (var round = 0; round < 2; round++, lighting.Node.IsActive = false)
        {
            lighting.Node.IsActive = true;
            stage.Wait(0.25);
            float[] seen = [first.Color.R, first.Intensity, third.Color.R, third.Intensity];
            Assert.Equal([0.875, 0.85, 0.625, 1.35], seen.Select(value => Math.Round(value, 3)));
        }
    }

    [Fact]
    public void The_party_music_neither_clips_nor_clicks_where_it_loops()
    {
        var samples = PartyMusic.Tune.Samples.ToArray();
        var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(b - a));

        Assert.InRange(samples.Max(Math.Abs), 0.2, 0.8);
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steps.Average() * 2);
    }

    private static BirthdayRoomUnlockController Controller(TestCafe cafe, BirthdayRoomTier tier) =>
        cafe.All<BirthdayRoomUnlockController>().Single(controller => controller.Room!.Tier == tier);
}
