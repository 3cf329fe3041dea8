using static Quorvale.UI.SocialTexts;

namespace Quorvale.UI;

public sealed record RankRow(PlayerRow Player, Label Rank);

public sealed record PodiumPlace(RankRow Row, Widget Prizes);

/// <summary>The part of the leaderboard window that shows who stands where.</summary>
public sealed class Standings
{
    private const int MostPrizeIcons = 4;

    /// <summary>For ranks 1, 2 and 3.</summary>
    public required IReadOnlyList<PodiumPlace> PodiumSlots { get; init; }

    public required ScrollView ScrollRect { get; init; }
    public required RankRow MyRow { get; init; }

    /// <summary>Makes a row, given whether it is the player's own.</summary>
    public required Func<bool, RankRow> ItemTemplate { get; init; }

    /// <summary>Makes a prize's icon, given its picture and the amount to write on it, if any.</summary>
    public required Func<Sprite?, string?, Widget> PrizeTemplate { get; init; }

    public void Clear()
    {
        foreach (var place in PodiumSlots) place.Row.Player.Root.IsActive = false;
        ScrollRect.Content.DestroyChildren();
        MyRow.Player.Root.IsActive = false;
    }

    public void Show(LeaderboardPeriod period, CloudSaveClient.LeaderboardResult board, string ownName)
    {
        foreach (var entry in board.Top.OfType<CloudSaveClient.LeaderboardEntryDto>())
        {
            var row = PodiumSlots.ElementAtOrDefault(entry.Rank - 1) is { } place
                ? ShowPrizes(place, board.Prizes?.FirstOrDefault(prizes => prizes?.Rank == entry.Rank))
                : AddRow(entry.Rank, isMine: ownName != "" && ownName.Equals(entry.Username, StringComparison.OrdinalIgnoreCase));
            row.Player.Show(entry.Username, period.ValueText(entry.Value, entry.Visits, entry.Likes), entry.AvatarId, entry.FrameId);
            (row.Rank.Text, row.Player.Root.IsActive) = (FormatNumber(entry.Rank), true);
        }

        var (mine, isRanked) = (MyRow.Player, board.MyRank > 0);
        (mine.Root.IsActive, mine.Name.Text, MyRow.Rank.Text) = (true, ForeignText.Line(ownName), isRanked ? FormatNumber(board.MyRank) : "-");
        mine.Value.Text = isRanked || period.IsFame ? period.ValueText(board.MyValue, board.MyVisits, board.MyLikes) : "هنوز توی جدول نیستی";
        mine.Picture.ShowOwn();
        ScrollRect.ScrollTo(0);
    }

    private RankRow ShowPrizes(PodiumPlace place, RankPrizesDto? prizes)
    {
        place.Prizes.DestroyChildren();
        foreach (var prize in (prizes?.Items ?? []).OfType<PrizeDto>().Take(MostPrizeIcons))
        {
            var amount = PrizeSystem.IsCurrency(prize) && prize.Amount > 0 ? FormatNumber(prize.Amount) : null;
            place.Prizes.Add(PrizeTemplate(PrizeSystem.IconFor(prize), amount));
        }

        return place.Row;
    }

    private RankRow AddRow(int rank, bool isMine)
    {
        var row = ItemTemplate(isMine);
        ScrollRect.Content.Add(row.Player.Root).Name = $"Rank_{rank}";
        return row;
    }
}
