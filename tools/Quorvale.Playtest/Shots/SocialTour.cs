/*
 * Photographs profiles, leaderboards, friends and a visit to another cafe. Profile uses the game
 * it is given and stays logged out. FriendsAndVisits needs other players, so it starts a
 * ScratchServer and lets Join create sara's game and then one short-lived game for each neighbour,
 * which sends requests and likes. They share one StillCalendar, which moves only when Join adds a
 * minute. Sara's game then takes the pictures.
 */
using System.Text;
using Quorvale.Server;

namespace Quorvale.Playtest;

internal static class SocialTour
{
    /// <summary>
    /// Sorted by customers served, highest first and without ties, so the order on the boards is
    /// settled. Sara's 1286 puts her below them all.
    /// </summary>
    private static readonly (string Name, string Avatar, string Frame, int Served)[] Neighbours =
    [
        ("shamdooni", "shirin", "gold", 9853), ("cafe_narenj", "kian", "silver", 8421), ("chai_o_gol", "leila", "blossom", 7905),
        ("Firoozeh", "arash", "turquoise", 6542), ("ghahvekhane_bahar_77", "grandmother", "", 5987), ("anar", "nazli", "pomegranate", 5124),
        ("baran1380", "khan", "bronze", 4769), ("navid", "navid", "", 3010),
    ];

    public static void Profile(HeadlessGame game, Photographer camera)
    {
        game.FinishLoading();
        game.OpenProfile();
        camera.Take(game.Tap("Card_khan"), "profile-avatars");
        camera.Take(game.Tap("فریم", "Card_gold"), "profile-frames");
        game.Tap("Close").OpenFriends();
        camera.Take(game, "friends-logged-out");
        game.Tap("Close").OpenLeaderboards();
        camera.Take(game, "leaderboard-logged-out");
    }

    /// <summary>The boards, the friends and a visit, among a few cafes on a real server.</summary>
    public static void FriendsAndVisits(HeadlessGame idle, Photographer camera)
    {
        // The boards count made-up totals only as fast as a cafe could serve them, so this server lets a minute bring any number.
        var calendar = new StillCalendar();
        using var server = new ScratchServer(ServerConfiguration.Shipped with { CustomersPerMinute = int.MaxValue }, calendar);
        // Sara joins before the neighbours, because each of them searches for her.
        using var game = Join(server, calendar, ("sara", "owner", "turquoise", 1286), zones: ["tea"]);
        foreach (var (index, neighbour) in Neighbours.Index())
        {
            // Only the first neighbour gets all zones, as shamdooni's cafe is the one visited
            // later.
            using var other = Join(server, calendar, neighbour, zones: index == 0 ? Progression.Zones.Keys : []);
            other.Search(neighbour.Name);
            other.Tap("Upload").Search("sara");
            // The first six of the eight ask for friendship, which leaves requests for sara to
            // accept.
            if (index < 6) other.Tap("Befriend");
            // Each neighbour likes those before it, so the likes fall evenly: 7 for the first, 6
            // for the second, none for the last. That gives the fame board a clear order.
            foreach (var earlier in Neighbours.Take(index))
            {
                other.Search(earlier.Name);
                other.Tap("Like");
            }
        }

        game.OpenLeaderboards();
        camera.Take(game, "leaderboard-week");
        camera.Take(game.Tap("شهرت"), "leaderboard-fame");
        camera.Take(game.Tap("Place1", "Befriend"), "cafe-card");
        // Two requests are accepted and the others left, so the picture can show friends and open
        // requests together.
        camera.Take(game.Tap("Back", "AcceptButton", "AcceptButton"), "friends");
        game.Tap("Friend_shamdooni", "EnterCafeButton").Wait(5);
        game.App.Input.TurnWheel(-8);
        game.Hands.Drag(new(400, 400), new(200, 520));
        camera.Take(game, "visit");
        camera.Take(game.Tap("BackButton", "Menu"), "home-again");
        game.Tap("Menu").Search("sara");
        camera.Take(game, "cafe-card-own");
        game.Search("nobody_here");
        camera.Take(game, "friends-not-found");
        // The photographer collects errors only from the game that it handed over, so those of
        // sara's game are passed on through it.
        idle.Machine.Errors.AddRange(game.Machine.Errors);
    }

    /// <summary>
    /// Starts a game from a prepared save, registers it on the server and reports its totals. The
    /// caller owns the game that comes back and disposes it.
    /// </summary>
    private static HeadlessGame Join(
        ScratchServer server, StillCalendar calendar, (string Name, string Avatar, string Frame, int Served) player, IEnumerable<string> zones)
    {
        var save = new GameData
        {
            Money = 320,
            IsTutorialCompleted = true,
            AppOpenCount = 1,
            PlayerAvatarId = player.Avatar,
            PlayerAvatarFrameId = player.Frame,
            UnlockedZoneIDs = [.. zones],
        };
        // The save is put into the machine's files before the game exists, so that loading finds
        // it like any earlier save.
        var machine = new HeadlessMachine { Files = { Contents = { [SaveFiles.Main] = Encoding.UTF8.GetBytes(SaveJson.Serialize(save)) } } };
        var game = new HeadlessGame(machine: machine, settings: SettingsFile.Load() with { Server = server.Address });
        game.FinishLoading();
        // Registration comes before the added minute: the server limits customers per minute on a
        // calendar that otherwise stands still, so some time must pass before totals are reported.
        game.Register(player.Name);

        // Opening the boards reports the totals.
        calendar.UtcNow += TimeSpan.FromMinutes(1);
        (game.Data.TotalCustomersServed, game.Data.TotalMoneyEarned) = (player.Served, player.Served * 47L);
        game.OpenLeaderboards();
        return game.Tap("Close");
    }
}
