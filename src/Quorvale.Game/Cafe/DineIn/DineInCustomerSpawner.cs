/*
 * Brings dine-in guests into the café and picks their products. OnStarted ties StartSpawning to
 * the first table and SeatTheLine to freed seats; SpawnForEver then waits, draws a guest type,
 * chooses a product and passes both to Admit. VIPs and party guests come by the public methods
 * instead, outside the loop's timing. Products are drawn from a list cached per menu version, and
 * bodies come from the object pool through TakeBody.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvale.Core;

/// <summary>Sends dine-in guests from the moment there is a table, and decides what they order.</summary>
public sealed partial class DineInCustomerSpawner : Component, IProductCache
{
    private const float FastRefillDelay = 1.5f;

    private List<ProductData> _cachedDineInProducts = [];
    /// <summary>
    /// The menu version the cached list was built from; -1 stands for none, and
    /// InvalidateProductCache returns to it.
    /// </summary>
    private int _cachedOrderableVersion = -1;
    private Routine? _spawning;

    public IReadOnlyList<CustomerData> NormalCustomerDatas { get; init; } = [];
    public string SpawnerId { get; init; } = "DineInSpawner";
    public required Node SpawnPoint { get; init; }
    public Node? ExitPoint { get; init; }
    public float MinSpawnDelay { get; init; } = 10;
    public float MaxSpawnDelay { get; init; } = 20;

    private ShuffledBag<CustomerData> CustomerBag => field ??= new(NormalCustomerDatas);

    public void InvalidateProductCache() => _cachedOrderableVersion = -1;

    /// <summary>A VIP is never refused for the length of the line, but it is in a scene without a table for it.</summary>
    public bool SpawnVIPCustomer(CustomerData? vipData, Vector3? spawnPosition = null) =>
        VipTable is not null && HasBody(vipData) && ChooseVipOrder(vipData) is { Count: > 0 } order && Admit(vipData, spawnPosition, order[0], order);

    /// <summary>Lends a body to a party: it walks to the given seat, which is marked as taken.</summary>
    public bool TrySpawnHostedCustomer(
        CustomerData? data, ProductData? product, Table? table, Seat? seat, Node? exitPoint,
        Vector3 spawnPosition, [NotNullWhen(true)] out DineInCustomer? customer)
    {
        customer = null;
        // The body is taken last, so a missing argument costs no spawn and leaves nothing to give
        // back.
        if (data is null || product is null || table is null || seat is null || (customer = TakeBody(data, spawnPosition)) is null) return false;
        table.OccupySeat(seat);
        customer.InitializeForHostedActivity(product, table, seat, exitPoint, table.DeliveryZone, data);
        return true;
    }

    protected override void OnStarted()
    {
        SaveManager.Loaded?.DineInWaitingCustomers.RemoveAll(record => record.SpawnerId == SpawnerId);
        SaveManager.Loaded?.DineInSeatedCustomers.Clear();
        if (TableManager.Instance is not { } tables) return;
        Listen(tables.OnFirstTableUnlocked, StartSpawning);
        Listen(tables.OnSeatBecameAvailable, SeatTheLine);
        // The first table may have been unlocked before this began to listen, in which case the
        // signal alone would not start the loop.
        if (tables.IsDineInActive) StartSpawning();
    }

    private static bool HasBody([NotNullWhen(true)] CustomerData? data)
    {
        if (data?.VisualPrefab is null) Log.Warning("CustomerData or VisualPrefab is null!");
        return data?.VisualPrefab is not null;
    }

    private static DineInCustomer? TakeBody(CustomerData data, Vector3 position)
    {
        if (ObjectPoolManager.Spawn(data.VisualPrefab, position) is not { } body) return null;
        if (body.Get<DineInCustomer>() is { } customer) return customer;
        // The body is already spawned here, so it goes back to the pool instead of standing about
        // unused.
        Log.Error($"[DineInCustomerSpawner] The template {body.Name} has no DineInCustomer component.");
        ObjectPoolManager.Return(body);
        return null;
    }

    /// <summary>
    /// Reached from the signal and from OnStarted; the stored routine keeps a second loop from
    /// starting.
    /// </summary>
    private void StartSpawning() => _spawning ??= StartRoutine(SpawnForEver());

    private IEnumerable<Wait> SpawnForEver()
    {
        for (var delay = NextDelay(); ;)
        {
            yield return Wait.Seconds(delay);
            // Drawn before the checks, so a skipped turn also gets a fresh delay, and before
            // ConsumeFastRefill, so a refill available now shortens the next wait.
            delay = NextDelay();
            // The draw comes last, so a pause or a full line takes no type out of the bag. A
            // skipped turn uses up no fast refill either.
            if (!IsRunning || App.IsPaused || _waitingQueue.Count >= MaxWaitingCustomers || CustomerBag.Draw(App.Random) is not { } type) continue;
            if (HasBody(type) && ChooseProduct() is { } product) Admit(type, position: null, product, vipOrder: null);
            if (CafeVisitMode.FastRefillAvailable) CafeVisitMode.ConsumeFastRefill();
        }
    }

    private float NextDelay()
    {
        if (CafeVisitMode.FastRefillAvailable) return FastRefillDelay;
        var min = Math.Clamp(RemoteConfig.GetFloat("dinein_min_spawn_delay", MinSpawnDelay), 2, 3600);
        // The lower bound is the minimum just found, so the range cannot be reversed: a minimum of
        // 10 with a maximum of 5 gives 10 and 10.
        return App.Random.Range(min, Math.Clamp(RemoteConfig.GetFloat("dinein_max_spawn_delay", MaxSpawnDelay), min, 7200));
    }

    /// <summary>
    /// Gives out the cached list itself while the menu's version stays the same, so callers must
    /// not change it. Without a menu the result is empty and the cache is left alone.
    /// </summary>
    private List<ProductData> DineInProducts()
    {
        if (MenuManager.Instance is not { } menu) return [];
        if (menu.OrderableVersion == _cachedOrderableVersion) return _cachedDineInProducts;
        _cachedOrderableVersion = menu.OrderableVersion;
        return _cachedDineInProducts = menu.GetOrderableProducts()
            .FindAll(static product => product.ServeType is ProductServeType.DineInOnly or ProductServeType.Both);
    }

    /// <summary>
    /// Null when the menu has nothing for dine-in; the loop then admits nobody that turn.
    /// </summary>
    private ProductData? ChooseProduct() => DineInProducts() is { Count: > 0 } products ? MenuManager.PickWeighted(App.Random, products) : null;

    /// <summary>One of the guest's own orders, else several different things from the menu.</summary>
    private IReadOnlyList<ProductData> ChooseVipOrder(CustomerData vip)
    {
        // A picked order with no products falls through to the menu.
        if (vip.PossibleOrders.Count > 0 && App.Random.Pick(vip.PossibleOrders).RequestedProducts is { Count: > 0 } own) return own;
        // A copy, because the shuffle works in place and would reorder the cached list.
        var menu = DineInProducts().ToArray();
        App.Random.Shuffle(menu);
        // A short menu gives a short order: with a count of 3 and two products, two are ordered.
        // An empty one makes SpawnVIPCustomer return false.
        return [.. menu.Take(vip.VipOrderItemCount)];
    }
}
