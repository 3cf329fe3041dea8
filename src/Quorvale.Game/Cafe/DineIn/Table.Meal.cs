namespace Quorvale.Core;

// The guests of a table eat together, pay together and leave together.
public sealed partial class Table
{
    private const float EatingDuration = 7;
    private const int MostGems = 50;

    /// <summary>Without one, meals pay nothing.</summary>
    public MoneyStack? TableMoneyStack { get; init; }

    public float VipEatingDuration { get; init; } = 25;
    public Template? GemPickupPrefab { get; init; }
    public int VipMinGemReward { get; init; } = 3;
    public int VipMaxGemReward { get; init; } = 5;
    public float GemDropRadius { get; init; } = 0.8f;

    /// <summary>When not set, gems fall around the guest who leaves them.</summary>
    public Node? GemDropPoint { get; init; }

    public bool IsEatingPhase { get; private set; }

    /// <summary>Starts the meal once everyone who holds a seat has sat down and has food.</summary>
    public void CustomerServed(DineInCustomer customer)
    {
        var isEveryoneSeated = _seatedCustomers.Count > 0 && _seatedCustomers.Count >= GetOccupiedSeatCount();
        if (!IsEatingPhase && isEveryoneSeated && _seatedCustomers.TrueForAll(static guest => guest.HasFood)) StartRoutine(Meal());
    }

    private IEnumerable<Wait> Meal()
    {
        IsEatingPhase = true;
        yield return Wait.Seconds(_seatedCustomers.Exists(static guest => guest.IsVIP) ? VipEatingDuration : EatingDuration);

        SaveManager.Loaded?.TotalCustomersServed += _seatedCustomers.Count(static guest => !guest.IsHostedActivityGuest);
        _seatedCustomers.ForEach(Charge);
        foreach (var guest in _seatedCustomers.ToArray()) guest.FinishEatingAndLeave();
        DeliveryZone?.SetTableDirty(FoodDropPoint);
        _seatedCustomers.Clear();
        IsEatingPhase = false;
    }

    private void Charge(DineInCustomer guest)
    {
        if (TableMoneyStack is null) return;
        foreach (var product in guest.OrderedItems) TableMoneyStack.AddMoneyToStack(product, guest.Node.Position, guest.VIPMultiplier);
        if (guest.IsVIP) DropGems((GemDropPoint ?? guest.AssignedSeat?.SeatTransform ?? guest.Node).Position);
    }

    private void DropGems(Vector3 centre)
    {
        if (GemPickupPrefab is null) return;
        var least = Math.Clamp(RemoteConfig.GetInt("vip_gem_min", VipMinGemReward), 0, MostGems);
        var most = Math.Clamp(RemoteConfig.GetInt("vip_gem_max", VipMaxGemReward), least, MostGems);
        for (var left = App.Random.Next(least, most + 1); left > 0; left--)
        {
            // The square root spreads them evenly over the disc.
            var distance = GemDropRadius * MathF.Sqrt(App.Random.NextSingle());
            ObjectPoolManager.Spawn(GemPickupPrefab, centre + Vector3.Transform(Vector3.UnitZ * distance, Maths.Yaw(App.Random.Range(0, 360))));
        }
    }
}
