/*
 * Checks what the game uploads of the player's own cafe: a JSON snapshot of the save and a JPEG
 * photo. The first test reads the snapshot's content, the second counts the PUT requests that the
 * timers cause over a long stretch of game time, and the third captures photos at several window
 * sizes. Film stands in for the graphics device, so the photos come from generated noise whose
 * grain decides how large the JPEG gets.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Quorvale.Tests;

public class CafeUploadTests
{
    [Fact]
    public void A_snapshot_holds_the_cafe_without_what_is_private_and_leaves_the_save_alone()
    {
        using var cafe = Scripted.Online(TestCafe.Save(500, 20, owning: ["tea"], edit: data =>
        {
            (data.PurchasedOnceItemIds, data.ClaimedSocialRewardIds) = (["gift"], ["channel"]);
            data.ActiveBoosts.Add(new() { Type = ShopItemType.PlayerSpeedBoost, IsPermanent = true });
        }));
        cafe.Data.IsTutorialCompleted = false;
        // Serialized before the snapshot is built, so the last assertion catches private fields
        // being cleared in the live save instead of in a copy.
        var before = SaveJson.Serialize(cafe.Data);

        var envelope = JsonNode.Parse(CafeSnapshotUploader.BuildJson()!)!.AsObject();

        Assert.Equal(["v", "scene", "game"], envelope.Select(member => member.Key));
        Assert.Equal((1, "Cafe"), ((int)envelope["v"]!, (string?)envelope["scene"]));
        // Money, gems, boosts and purchases are emptied and the tutorial counts as done, while the
        // unlocked zone stays, since a visitor needs it to see the cafe.
        Assert.True(SaveJson.Parse((string)envelope["game"]!) is
        { Money: 0, Gems: 0, IsTutorialCompleted: true, ActiveBoosts: [], PurchasedOnceItemIds: [], ClaimedSocialRewardIds: [], UnlockedZoneIDs: ["tea"] });
        Assert.Equal(before, SaveJson.Serialize(cafe.Data));
    }

    [Fact]
    public void The_timers_send_only_the_own_cafe_and_only_while_logged_in()
    {
        using var cafe = Scripted.Online();
        cafe.App.Graphics.Device = new Film(grain: 0);
        // At 20 times the speed, the 60 seconds given to each wait cover 1200 seconds of game
        // time; the longest stretch, from 95 to 1000, needs about 905.
        cafe.App.Time.Scale = 20;

        // The first snapshot is out by second 85 and the first photo follows before 95, so the two
        // checks tell the timers apart.
        WaitUntilSecond(85);
        Assert.Equal((1, 0), Sent());
        WaitUntilSecond(95);
        Assert.Equal((1, 1), Sent());

        cafe.Visit(TestCafe.Save());
        WaitUntilSecond(1000);
        // During a visit even a direct request reports false, and the counts are still (1, 1)
        // after some 900 seconds away.
        Assert.False(cafe.Finish(CafeSnapshotUploader.RequestNowAsync));
        cafe.Tap("BackButton");
        Assert.Equal((1, 1), Sent());

        WaitUntilSecond(1270);
        CloudSyncManager.Instance!.Logout();
        // Over 600 seconds pass after the logout, yet the total allows just one more snapshot than
        // before the visit.
        WaitUntilSecond(1900);
        Assert.Equal((2, 1), Sent());

        void WaitUntilSecond(double second) => cafe.Await(() => cafe.App.Time.Now > second, seconds: 60);

        (int, int) Sent() => (cafe.Calls("PUT /cafe/snapshot").Count, cafe.Calls("PUT /cafe/photo").Count);
    }

    /// <summary>
    /// The width is fixed at 640 and the height follows the window within 160 to 1280: 640 * 1920 /
    /// 1080 gives 1138, a 2400 high window would give 1422 and is cut to 1280, and 4000 by 500
    /// would give 80 and is raised to 160. Grain 255 compresses too badly for the limit, so no
    /// photo is expected.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 1138)]
    [InlineData(1080, 2400, 0, 1280)]
    [InlineData(4000, 500, 0, 160)]
    [InlineData(1080, 1920, 45, 1138)]
    [InlineData(1080, 1920, 255, null)]
    public void The_photo_is_a_jpeg_in_the_shape_of_the_window_and_within_its_limit_or_there_is_none(int width, int height, int grain, int? photoHeight)
    {
        using var cafe = TestCafe.Start();
        (cafe.App.Graphics.Device, cafe.App.ScreenSize) = (new Film(grain), new(width, height));

        var jpeg = CafePhotoUploader.Instance!.Capture();

        Assert.Equal(photoHeight is null, jpeg is null);
        if (jpeg is null) return;
        using var codec = SKCodec.Create(new MemoryStream(jpeg));
        Assert.Equal((SKEncodedImageFormat.Jpeg, 640, photoHeight), (codec.EncodedFormat, codec.Info.Width, codec.Info.Height));
        Assert.InRange(jpeg.Length, 1, CafePhotoUploader.MaxBytes);
        // The game's own decoder must read the photo back at full size, with four bytes for each
        // pixel.
        Assert.Equal(640 * photoHeight * 4, Assert.IsType<PaintedTexture>(Photo.Decode(jpeg)).Paint().Length);
    }

    /// <summary>A device whose pictures are noise. The more grain, the worse they compress.</summary>
    private sealed class Film(int grain) : IGraphicsDevice
    {
        public byte[] Capture(CameraPass pass, int width, int height)
        {
            // The fixed seed gives the same noise on each run, so the JPEG size does not vary
            // between runs.
            var chance = new Random(1);
            // Each fourth byte is the opaque alpha. The others stay below grain, so grain 0 gives
            // plain black.
            return [.. Enumerable.Range(0, width * height * 4).Select(i => (byte)(i % 4 == 3 ? 255 : chance.Next(grain)))];
        }

        public void Release(Texture texture)
        {
        }
    }
}
