/*
 * Tests the reveal that shows rewards one card at a time and calls back when it is done. Play
 * takes the rewards and a callback; cards move on by a tap or by themselves, and a character card
 * waits for the player's choice. The tests record what the cards say after each frame, or
 * interrupt one reveal with another, to pin down the order of cards and callbacks.
 */
using static Quorvale.Core.Data.ShopItemType;

namespace Quorvale.Tests;

public class PackOpeningTests
{
    [Fact]
    public void Cards_come_in_order_on_a_tap_or_by_themselves_even_over_a_stopped_game()
    {
        using var cafe = TestCafe.Start();
        var (reveal, finished, cards) = (cafe.The<PackOpeningUI>(), 0, new List<(string, string)>());
        // The reveal has to run although game time stands still, so its own timing cannot depend
        // on scaled time.
        cafe.App.Time.Scale = 0;
        // Sampling after each frame and keeping each new pair once gives the sequence of cards,
        // however long a card stays up.
        cafe.AfterFrame += () =>
        {
            if (reveal.Card2DRoot.IsActiveInScene) cards.AddOnce((reveal.Card2DAmountText.Text, reveal.RemainingText.Text));
        };

        reveal.Play(
            [
                new(Coin) { Amount = 1500 },
                new(PlayerSpeedBoost) { Multiplier = 2, IsPermanent = true },
                new(WorkerSpeedBoost) { Multiplier = 1.5f, DurationInSeconds = 59.6f },
                new(PlayerCapacityBoost) { Amount = 5, DurationInSeconds = 30 },
                new(RemoveAds),
            ],
            () => finished++);
        cafe.Await(() => cards.Count == 1);
        cafe.Hands.Click(cafe.App.ScreenSize / 2);
        // Nothing is awaited between the tap and this line, so the tap itself must bring up the
        // next card.
        Assert.Equal(2, cards.Count);
        cafe.SitThroughReveal();

        // The second value counts the cards still to come, from 4 down to 0. A duration of 59.6
        // seconds is rounded to 60s, a permanent boost shows no time, and the removal of ads has
        // no amount to show.
        Assert.Equal([("x 1500", "4"), ("x2", "3"), ("x1.5 (60s)", "2"), ("+5 (30s)", "1"), ("", "0")], cards);
        Assert.Equal(1, finished);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.8)]
    [InlineData(1.8)]
    public void A_second_reveal_ends_the_first_and_every_caller_hears_back_once(double secondsIn)
    {
        using var cafe = TestCafe.Start();
        var (reveal, finished) = (cafe.The<PackOpeningUI>(), new List<string>());

        reveal.Play([new(Coin)], () => finished.Add("first"));
        cafe.Wait(secondsIn);
        reveal.Play([], () => finished.Add("empty"));
        reveal.Play([new(Gem) { Amount = 7 }], () => finished.Add("second"));
        cafe.Wait(1);
        // An empty reveal calls back at once, ahead of the first, which is ended only afterwards.
        // At none of the three moments may the first be called twice or left out.
        Assert.Equal(["empty", "first"], finished);
        // The new reveal must be fully opaque, even if the first was interrupted while fading.
        // With one reward nothing remains, so the badge is hidden.
        Assert.Equal(("x 7", 1, false), (reveal.Card2DAmountText.Text, reveal.Root.Opacity, reveal.RemainingBadge.IsActive));

        cafe.Wait(3);
        Assert.Equal(["empty", "first", "second"], finished);
    }

    [Fact]
    public void A_character_waits_for_an_answer_and_is_worn_only_when_chosen()
    {
        using var cafe = ShopTests.Shopper();
        var (reveal, worn) = (cafe.The<PackOpeningUI>(), cafe.Data.EquippedPlayerCharacterId);
        cafe.The<ShopManager>().ProcessPurchase(ShopItems.CafeKeeper);

        // Six seconds is longer than ordinary cards need to pass by themselves. The character is
        // still not worn, so this card waits for the button.
        cafe.Wait(6);
        Assert.Equal(worn, cafe.Data.EquippedPlayerCharacterId);
        cafe.Hands.Click(reveal.EquipButton.Widget);
        cafe.SitThroughReveal();

        Assert.Equal(ShopItems.CafeKeeper.CharacterIds[0], cafe.Data.EquippedPlayerCharacterId);
        Assert.False(RewardCharacterPreview.Instance!.PreviewCamera.IsEnabled);
    }
}
