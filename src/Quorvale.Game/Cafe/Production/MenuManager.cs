namespace Quorvale.Core;

/// <summary>A spawner that keeps its own list of what can be ordered.</summary>
public interface IProductCache
{
    void InvalidateProductCache();
}

/// <summary>What guests may ask for: the products that are unlocked, and that something in the scene supplies.</summary>
public sealed class MenuManager : SingleInstance<MenuManager>
{
    private readonly List<ProductData> _unlockedProducts = [];
    private readonly HashSet<ProductData> _activeSourcesInScene = [];
    private readonly Dictionary<ProductData, double> _unlockTimes = [];

    public List<ProductData> AllProductsDatabase { get; init; } = [];

    /// <summary>For this many seconds after its unlock, a product is ordered more often.</summary>
    public float SurgeDuration { get; init; } = 90;

    public float SurgeMultiplier { get; init; } = 3;

    public Signal<ProductData> OnProductUnlocked { get; } = new();

    /// <summary>Changes whenever what can be ordered may have.</summary>
    public int OrderableVersion { get; private set; }

    /// <summary>Ahead of the zones, which put their products on the menu as they restore.</summary>
    protected override int ExecutionOrder => -10;

    /// <summary>One of the candidates, each as likely as its weight on the scene's menu; all alike without a menu.</summary>
    public static T PickWeighted<T>(Random random, IReadOnlyList<T> candidates, Func<MenuManager, T, float> weightOf)
    {
        if (candidates.Count == 1) return candidates[0];
        if (Instance is not { } menu) return random.Pick(candidates);
        var left = candidates.Sum(candidate => weightOf(menu, candidate)) * random.NextSingle();
        return candidates.FirstOrDefault(candidate => (left -= weightOf(menu, candidate)) <= 0, candidates[^1]);
    }

    public static ProductData PickWeighted(Random random, IReadOnlyList<ProductData> products) =>
        PickWeighted(random, products, static (menu, product) => menu.GetOrderWeight(product));

    public IReadOnlyList<ProductData> GetUnlockedProducts() => _unlockedProducts;

    public List<ProductData> GetOrderableProducts() => _unlockedProducts.FindAll(_activeSourcesInScene.Contains);

    public float GetOrderWeight(ProductData? product) =>
        product is not null && _unlockTimes.TryGetValue(product, out var unlockedAt) && Time.Now - unlockedAt <= SurgeDuration ? SurgeMultiplier : 1;

    /// <summary>The product that a save knows by this name. It answers before the menu has loaded, too.</summary>
    public ProductData? FindProduct(string? savedName) => string.IsNullOrEmpty(savedName)
        ? null
        : AllProductsDatabase.Find(product => product.ProductId == savedName) ?? AllProductsDatabase.Find(product => product.Name == savedName);

    public void UnlockProduct(ProductData? product)
    {
        if (product is null || !_unlockedProducts.AddOnce(product)) return;
        Log.Info($"[Menu] Unlocked: {product.Name} ({AllProductsDatabase.IndexOf(product)})");
        OrderableVersion++;
        _unlockTimes[product] = Time.Now;
        Log.Info($"Product Unlocked: {product.Name}");
        OnProductUnlocked.Raise(product);
        InvalidateCustomerProductCaches();

        if (SaveManager.Loaded is not { } data)
            Log.Warning($"[MenuManager] UnlockProduct('{product.Name}') called before SaveManager data was ready — unlock applied in-memory only, will not persist.");
        else if (data.UnlockedProducts.AddOnce(product.ProductId == "" ? product.Name : product.ProductId))
            SaveManager.RequestSave();
    }

    public void RegisterActiveProductSource(ProductData? product)
    {
        if (product is null || !_activeSourcesInScene.Add(product)) return;
        OrderableVersion++;
        Log.Info($"[Menu] Source registered: {product.Name} ({AllProductsDatabase.IndexOf(product)})");
    }

    protected override void OnStarted() => this.WhenSaveLoaded(data =>
    {
        _unlockedProducts.Clear();
        _unlockedProducts.AddRange(data.UnlockedProducts.Select(FindProduct).OfType<ProductData>().Distinct());
        InvalidateCustomerProductCaches();
    });

    private void InvalidateCustomerProductCaches() => App.Scenes.FindAll<IProductCache>().ForEach(spawner => spawner.InvalidateProductCache());
}
