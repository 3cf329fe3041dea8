namespace Quorvale.Core;

/// <summary>Visits to other cafes, after which one's own fills up again faster than usual.</summary>
public sealed class CafeVisitMode : SingleInstance<CafeVisitMode>
{
    private const int RefillMax = 12;
    private const float RefillWindowSeconds = 45;

    private static readonly AppLocal<(int Allowance, double Until)> Refill = new(() => default);

    public static bool FastRefillAvailable => Refill.Value is ( > 0, var until) && App.Current.Time.RealNow < until;

    protected override bool SurvivesSceneLoads => true;

    public static void ConsumeFastRefill() => Refill.Value = Refill.Value with { Allowance = Math.Max(0, Refill.Value.Allowance - 1) };

    /// <summary>On coming home: makes up for the customers who were there when the visit began.</summary>
    public static void BeginFastRefill(int customers) =>
        Refill.Value = (Math.Min(customers, RefillMax), App.Current.Time.RealNow + RefillWindowSeconds);
}
