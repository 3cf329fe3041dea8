namespace Quorvale.Core;

/// <summary>The remainders of zones that are partly paid, which the save keeps in two parallel lists.</summary>
public static class PartialPayments
{
    public static int? RemainderOf(this GameData data, string zoneId) =>
        data.PartialZoneIDs.IndexOf(zoneId) is >= 0 and var index && index < data.PartialZoneRemainingCosts.Count
            ? data.PartialZoneRemainingCosts[index]
            : null;

    public static void SetRemainder(this GameData data, string zoneId, int remainder)
    {
        data.ForgetRemainder(zoneId);
        data.PartialZoneIDs.Add(zoneId);
        data.PartialZoneRemainingCosts.Add(remainder);
    }

    public static void ForgetRemainder(this GameData data, string zoneId)
    {
        // With lists of unequal length, a remainder added at the end would be taken for another zone's.
        var (ids, costs) = (data.PartialZoneIDs, data.PartialZoneRemainingCosts);
        var pairs = Math.Min(ids.Count, costs.Count);
        ids.RemoveRange(pairs, ids.Count - pairs);
        costs.RemoveRange(pairs, costs.Count - pairs);

        if (ids.IndexOf(zoneId) is not (>= 0 and var index)) return;
        ids.RemoveAt(index);
        costs.RemoveAt(index);
    }
}
