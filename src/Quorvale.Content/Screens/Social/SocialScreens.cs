/*
 * Adds the social windows to a cafe, and then the managers for visits, snapshots and photos. The
 * windows are built at once, while the visit overlay is handed over as a method for CafeVisitMode
 * to call.
 */
using static Quorvale.Content.Theme;

namespace Quorvale.Content;

/// <summary>Friends, visits, leaderboards and the profile.</summary>
public static class SocialScreens
{
    /// <summary>
    /// Far above every value in Theme.Layer, where the highest is Toast at 2000, so a visit covers
    /// the windows and notices too.
    /// </summary>
    private const int VisitLayer = 30000;

    public static void Build(CafeScene cafe)
    {
        FriendsScreen.Build(cafe);
        LeaderboardScreen.Build(cafe);
        ProfileScreen.Build(cafe);
        cafe.AddManager(new CafeVisitMode { BuildOverlay = Visiting });
        cafe.AddManager(new CafeSnapshotUploader());
        cafe.AddManager(new CafePhotoUploader());
    }

    private static VisitOverlay Visiting()
    {
        // The same control goes into the drag area, where it receives the pointer, and into the
        // VisitOverlay, so whoever holds the overlay can reach it.
        var control = new VisitCameraControl { Limit = Rooms.Walkable };
        // The title is marked as a player's name, so digits in it stay as they were typed.
        var topBar = new Widget("TopBar").Docked(Anchor.Top).Sized(0, 170).Wide().With(new Image { Color = new(0.12f, 0.08f, 0.05f, 0.7f) }).Holding(
            SocialWidgets.Datum("Title", 52, out var title, on: Ink, isPlayerName: true).Filling(30),
            new Widget("Band").Docked(Anchor.Bottom, y: -8).Sized(0, 8).Wide().With(new Image { Color = Saffron }));
        var back = Button("بازگشت به کافه‌ی خودم", SocialIcons.Home, out var backButton, new Color(0.62f, 0.36f, 0.16f))
            .Named("BackButton").Docked(Anchor.Bottom, y: 90).Sized(620, 150);

        // The drag area is modal, or the keys would walk the host's avatar about.
        var root = Overlay("CafeVisitOverlay", VisitLayer).Holding(new Widget("DragArea").Filling().With(control, new Modal()), topBar, back);
        return new VisitOverlay(root, title, backButton, control);
    }
}
