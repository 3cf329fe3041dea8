/*
 * Defines the goods of the cafe, from ingredients to finished orders, along with the cash bundle,
 * and gives each a template for the object pool. Product derives the rest from an id, a name, a
 * model and a price, and the price also decides whether guests are served it. Finished must stay
 * below the products and above Carried, which copies its contents while initialising.
 */
namespace Quorvale.Content;

/// <summary>Everything that is carried. The ids are in saves, and must never change.</summary>
public static class Products
{
    public static readonly ProductData Tea = Product("tea", "چای", ProductModels.Tea, price: 10);
    public static readonly ProductData Coffee = Product("coffee", "قهوه", ProductModels.Coffee, price: 18);
    public static readonly ProductData Sandwich = Product("sandwich", "ساندویچ", ProductModels.Sandwich, price: 30);
    public static readonly ProductData Cake = Product("cake", "کیک", ProductModels.Cake, price: 45);
    public static readonly ProductData IceCream = Product("icecream", "بستنی", ProductModels.IceCream, price: 60);
    /// <summary>
    /// Has an icon of its own, made from another model and seen from a steeper pitch, where the
    /// other products use the model that is carried.
    /// </summary>
    public static readonly ProductData Pizza = Product("pizza", "پیتزا", ProductModels.Pizza, price: 80, Icons.Of(ProductModels.BarePizza, pitch: 50));

    /// <summary>
    /// The ingredients have no price, which keeps them from being served.
    /// </summary>
    public static readonly ProductData Leaves = Product("leaves", "برگ چای", ProductModels.Leaves);
    public static readonly ProductData Beans = Product("beans", "دانه‌ی قهوه", ProductModels.Beans);
    public static readonly ProductData Bread = Product("bread", "نان", ProductModels.Bread);
    public static readonly ProductData Cheese = Product("cheese", "پنیر", ProductModels.Cheese);
    public static readonly ProductData Flour = Product("flour", "آرد", ProductModels.Flour);
    public static readonly ProductData Milk = Product("milk", "شیر", ProductModels.Milk);

    public static readonly ProductData Tissue = Product("tissue", "دستمال", RestroomModels.Tissue);
    public static readonly ProductData Trash = Product("trash", "زباله", DiningModels.DirtyDishes);

    /// <summary>What guests can order.</summary>
    public static readonly ProductData[] Finished = [Tea, Coffee, Sandwich, Cake, IceCream, Pizza];

    /// <summary>All that the player can have in hand, and so all that a bin must take.</summary>
    public static readonly ProductData[] Carried = [Leaves, Beans, Bread, Cheese, Flour, Milk, Tissue, Trash, .. Finished];

    public static readonly Template CashBundle = Pooled("Cash", PropModels.Cash);

    /// <summary>A model on its own, fit for the object pool.</summary>
    public static Template Pooled(string name, Action<Kit> build)
    {
        // Built when the template first makes a node, then shared by every later copy, so a pool
        // of twelve builds the model once.
        var model = new Lazy<Model>(() => Kit.Loose(kit => kit.Put(build, yaw: Compass.South)));
        return new Template(name, node => node.With(new MeshRenderer(model.Value), new PooledItem()));
    }

    /// <summary>
    /// A price above zero makes a product servable: tea at 10 gets Both, while leaves, left at 0,
    /// get None. Giving an ingredient a price would therefore do more than set its value.
    /// </summary>
    public static ProductData Product(string id, string displayName, Action<Kit> model, float price = 0, Sprite? icon = null) => new()
    {
        Name = id,
        ProductId = id,
        DisplayName = displayName,
        BasePrice = price,
        ServeType = price > 0 ? ProductServeType.Both : ProductServeType.None,
        Prefab = Pooled(id, model),
        Icon = icon ?? Icons.Of(model),
    };
}
