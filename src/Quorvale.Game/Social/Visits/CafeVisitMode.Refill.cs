namespace Quorvale.Core;

// The customers are gone when the player comes home, so for a while the spawners make up for them.
public sealed partial class CafeVisitMode
{
    private const int RefillMax = 12;
    private const float RefillWindowSeconds = 45;

    private int _customersLeftBehind;
    private int _refillAllowance;
    private double _refillUntil;

    public static bool FastRefillAvailable => Instance is { _refillAllowance: > 0 } mode && mode.Time.RealNow < mode._refillUntil;

    public static void ConsumeFastRefill()
    {
        if (Instance is { _refillAllowance: > 0 } mode) mode._refillAllowance--;
    }

    public static int CountCustomersInScene() => App.Current.Scenes.FindAll<Component>().Count(component => component is Customer or DineInCustomer);

    public static void BeginFastRefill(int customers)
    {
        if (Instance is { } mode) (mode._refillAllowance, mode._refillUntil) = (Math.Min(customers, RefillMax), mode.Time.RealNow + RefillWindowSeconds);
    }
}
