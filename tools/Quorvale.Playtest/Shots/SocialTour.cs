using System.Text;

namespace Quorvale.Playtest;

internal static class SocialTour
{
    private static readonly (string Name, string Avatar, string Frame, int Served)[] Neighbours =
    [
        ("shamdooni", "shirin", "gold", 9853), ("cafe_narenj", "kian", "silver", 8421), ("chai_o_gol", "leila", "blossom", 7905),
        ("Firoozeh", "arash", "turquoise", 6542), ("ghahvekhane_bahar_77", "grandmother", "", 5987), ("anar", "nazli", "pomegranate", 5124),
        ("baran1380", "khan", "bronze", 4769), ("navid", "navid", "", 3010),
    ];

    public static void Profile(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        game.Hands.Click("Menu");
        game.Wait(0.5);
        Click("پروفایل");
        Click("Card_khan");
        camera.Take(game, "profile-avatars");
        Click("فریم");
        Click("Card_gold");
        camera.Take(game, "profile-frames");
        Click("Close");
        Click("دوست‌ها");
        camera.Take(game, "friends-logged-out");
        Click("Close");
        Click("برترین‌ها");
        camera.Take(game, "leaderboard-logged-out");

        void Click(string widget) => ClickAndWait(game, widget);
    }

    /// <summary>The boards, the friends and a visit, in a town of a few cafes on a real server.</summary>
    public static void FriendsAndVisits(HeadlessGame idle, Photographer camera)
    {
        using var town = new Town();
        using var game = Join(town, ("sara", "chef", "turquoise", 1286), zones: 4);
        foreach (var (index, neighbour) in Neighbours.Index())
        {
            using var other = Join(town, neighbour, zones: index == 0 ? int.MaxValue : 0);
            if (index == 0) other.Finish(CafeSnapshotUploader.RequestNowAsync);
            if (index < 6) other.Finish(() => SocialClient.AddFriendAsync("sara"));
            if (index < 4) game.Finish(() => SocialClient.AcceptRequestAsync(neighbour.Name));
            foreach (var earlier in Neighbours.Take(index)) other.Finish(() => SocialClient.LikeAsync(earlier.Name));
        }

        Click("Menu");
        Click("برترین‌ها");
        camera.Take(game, "leaderboard-week");
        Click("شهرت");
        camera.Take(game, "leaderboard-fame");
        Click("Close");
        Click("دوست‌ها");
        camera.Take(game, "friends");
        Click("Friend_shamdooni");
        camera.Take(game, "cafe-card");
        Click("EnterCafeButton");
        game.Wait(5);
        game.App.Input.TurnWheel(-8);
        game.Hands.Drag(new(400, 500), new(250, 420));
        camera.Take(game, "visit");
        Click("BackButton");
        camera.Take(game, "home-again");
        idle.Machine.Errors.AddRange(game.Machine.Errors);

        void Click(string widget) => ClickAndWait(game, widget);
    }

    private static void ClickAndWait(HeadlessGame game, string widget)
    {
        game.Hands.Click(widget);
        game.Wait(0.5);
    }

    private static HeadlessGame Join(Town town, (string Name, string Avatar, string Frame, int Served) player, int zones)
    {
        var save = new GameData
        {
            Money = 320,
            IsTutorialCompleted = true,
            AcceptedRulesVersion = 1,
            AppOpenCount = 1,
            PlayerAvatarId = player.Avatar,
            PlayerAvatarFrameId = player.Frame,
            UnlockedZoneIDs = [.. Progression.Zones.Keys.Take(zones)],
        };
        var machine = new HeadlessMachine { Files = { Contents = { [SaveFiles.Main] = Encoding.UTF8.GetBytes(SaveJson.Serialize(save)) } } };
        var game = town.Register(new HeadlessGame(machine: machine, settings: town.Serving(SettingsFile.Load())), player.Name);
        (game.Data.TotalCustomersServed, game.Data.TotalMoneyEarned) = (player.Served, player.Served * 47L);
        game.Finish(() => CloudSyncManager.Instance!.GetLeaderboardAsync("overall", "week"));
        return game;
    }
}
