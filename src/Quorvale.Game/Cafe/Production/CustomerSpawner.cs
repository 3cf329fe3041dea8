/*
 * Brings takeaway customers in from a pool and holds them in a list whose index is also their
 * place in line. OnFrame runs a timer and, when it is due and there is room, TrySpawn draws a
 * type, takes a body from the pool, chooses a product and appends the customer. CountSale, on a
 * sale, and ReturnCustomerToPool both take the customer out through HandleCustomerServed, which
 * moves the rest up.
 */
namespace Quorvale.Core;

/// <summary>Sends takeaway guests at a steady pace, decides what they order, and keeps their line.</summary>
public sealed class CustomerSpawner : Component, IProductCache
{
    private const float FastRefillInterval = 1.2f;

    private readonly List<Customer> _queue = [];
    private IReadOnlyList<ProductData> _activeProducts = [];
    private int _cachedOrderableVersion = -1;
    private float _spawnTimer;
    private bool _isOffline;

    public string SpawnerId { get; init; } = "TakeawaySpawner";
    public IReadOnlyList<CustomerData> AvailableCustomerTypes { get; init; } = [];
    public required Node SpawnPoint { get; init; }
    public required Node ExitPoint { get; init; }
    public float SpawnInterval { get; init; } = 5;
    public int MaxCustomers { get; init; } = 5;

    /// <summary>The head of the line, which runs backwards from here.</summary>
    public required Node QueueStartPoint { get; init; }

    public float QueueSpacing { get; init; } = 2;

    /// <summary>What is ordered while the menu offers nothing.</summary>
    public IReadOnlyList<ProductData> AvailableProducts { get; init; } = [];

    public MoneyStack? TargetMoneyStack { get; init; }

    public IReadOnlyList<Customer> Queue => _queue;

    private ShuffledBag<CustomerData> CustomerBag => field ??= new(AvailableCustomerTypes);

    public bool IsFirstCustomer(Customer? customer) => customer is not null && customer == GetFirstCustomer();

    public Customer? GetFirstCustomer() => _queue.FirstOrDefault();

    /// <summary>-1 for one who is not in the line.</summary>
    public int PlaceOf(Customer customer) => _queue.IndexOf(customer);

    public Vector3 SpotOf(int place) => QueueStartPoint.Position - QueueStartPoint.Forward * QueueSpacing * place;

    public void InvalidateProductCache()
    {
        _activeProducts = MenuManager.Instance?.GetOrderableProducts() is { Count: > 0 } orderable ? orderable : AvailableProducts;
        _cachedOrderableVersion = MenuManager.Instance?.OrderableVersion ?? -1;
    }

    public void HandleCustomerServed(Customer servedCustomer)
    {
        // A customer already out of the line, as after a sale, changes nothing.
        if (!_queue.Remove(servedCustomer)) return;
        for (var place = 0; place < _queue.Count; place++) _queue[place].UpdateDestination(SpotOf(place));
    }

    public void ReturnCustomerToPool(Customer customer)
    {
        // Pooled customers are used again, so the handler has to come off here, or the next spawn
        // would add it on top and one sale could count twice.
        customer.OnCustomerServed.Remove(CountSale);
        HandleCustomerServed(customer);
        ObjectPoolManager.Return(customer.Node);
    }

    protected override void OnStarted()
    {
        InvalidateProductCache();
        SaveManager.Loaded?.TakeawayWaitingCustomers.RemoveAll(record => record.SpawnerId == SpawnerId);
    }

    protected override void OnPause(bool isPaused) => _isOffline = isPaused;

    protected override void OnFrame()
    {
        if (_isOffline) return;
        var isRefilling = CafeVisitMode.FastRefillAvailable;
        var interval = SpawnInterval * Math.Clamp(RemoteConfig.GetFloat("spawn_interval_mult", 1), 0.2f, 5);
        // The timer keeps growing while the line is full, so a place freed after the interval has
        // passed is filled on the next frame. A fast refill only shortens the wait: an interval of
        // 1 second stays at 1, not 1.2.
        if ((_spawnTimer += Time.Delta) < (isRefilling ? Math.Min(interval, FastRefillInterval) : interval) || _queue.Count >= MaxCustomers) return;
        if (TrySpawn() && isRefilling) CafeVisitMode.ConsumeFastRefill();
        // A failed attempt resets the timer too, so the next try waits a full interval instead of
        // coming every frame.
        _spawnTimer = 0;
    }

    /// <summary>
    /// An order weighs as much as its heaviest product; the appended 1 gives Max a value when the
    /// order has no products.
    /// </summary>
    private static float WeightOf(MenuManager menu, OrderData order) => order.RequestedProducts.Select(menu.GetOrderWeight).Append(1).Max();

    private bool TrySpawn()
    {
        // A newly registered source raises the menu's version without calling the spawners, so
        // that change is picked up here.
        if (MenuManager.Instance is { } menu && menu.OrderableVersion != _cachedOrderableVersion) InvalidateProductCache();
        if (_activeProducts.Count == 0 || CustomerBag.Draw(App.Random) is not { } type) return false;

        var arrival = Offstage.Of(SpawnPoint);
        var body = ObjectPoolManager.Spawn(type.VisualPrefab, arrival, SpawnPoint.Rotation);
        if (body?.Get<Customer>() is not { } customer)
        {
            ObjectPoolManager.Return(body);
            return false;
        }

        customer.Agent?.Warp(arrival);
        customer.OnCustomerServed.Add(CountSale);
        // The customer is not in the list yet, so the count is the index it is about to get: with
        // two waiting, it goes to place 2.
        customer.Initialize(SpotOf(_queue.Count), ExitPoint, ChooseProduct(type), this, TargetMoneyStack);
        customer.Data = type;
        _queue.Add(customer);
        return true;
    }

    /// <summary>Something from one of the guest's own orders if it is to be had, else something that is.</summary>
    private ProductData ChooseProduct(CustomerData type)
    {
        var order = type.PossibleOrders.Count > 0 ? MenuManager.PickWeighted(App.Random, type.PossibleOrders, WeightOf) : null;
        var wish = order is { RequestedProducts.Count: > 0 } ? MenuManager.PickWeighted(App.Random, order.RequestedProducts) : null;
        return wish is not null && _activeProducts.Contains(wish) ? wish : MenuManager.PickWeighted(App.Random, _activeProducts);
    }

    private void CountSale(Customer customer)
    {
        HandleCustomerServed(customer);
        if (SaveManager.Loaded is { } data) data.TotalCustomersServed++;
    }
}
