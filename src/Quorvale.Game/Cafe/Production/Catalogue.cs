namespace Quorvale.Core.Data;

public enum ProductServeType
{
    None = 0,
    TakeawayOnly = 1,
    DineInOnly = 2,
    Both = 3,
}

public enum CustomerType
{
    Takeaway = 0,
    DineIn = 1,
}

/// <summary>Something that is made, carried or sold. Products are shared, and compared by identity; only saves use the id.</summary>
public sealed class ProductData
{
    /// <summary>The asset's own name, for logs, and for the save when there is no id.</summary>
    public required string Name { get; init; }

    public string ProductId { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string Description { get; init; } = "";
    public Sprite? Icon { get; init; }
    public Template? Prefab { get; init; }
    public float BasePrice { get; init; }
    public ProductServeType ServeType { get; init; } = ProductServeType.Both;

    public override string ToString() => Name;
}

public sealed class OrderData
{
    public string OrderId { get; init; } = "";
    public IReadOnlyList<ProductData> RequestedProducts { get; init; } = [];
    public float BonusReward { get; init; }
}

public readonly record struct Ingredient(ProductData Product, int Quantity = 1);

/// <summary>Each input is listed once. One cycle makes one of the output.</summary>
public sealed record Recipe(string RecipeName, IReadOnlyList<Ingredient> Inputs, ProductData OutputProduct);

/// <summary>One kind of guest.</summary>
public sealed class CustomerData
{
    /// <summary>The asset's own name.</summary>
    public required string Name { get; init; }

    public IReadOnlyList<AudioClip> OrderDialogues { get; init; } = [];
    public IReadOnlyList<AudioClip> ReceiveDialogues { get; init; } = [];
    public bool IsVIP { get; init; }
    public int VipRewardMultiplier { get; init; } = 10;
    public int VipOrderItemCount { get; init; } = 5;
    public string CustomerTypeId { get; init; } = "";
    public CustomerType CustomerType { get; init; }
    public Template? VisualPrefab { get; init; }
    public AnimatorController? AnimatorController { get; init; }
    public IReadOnlyList<OrderData> PossibleOrders { get; init; } = [];
    public float PatienceTime { get; init; } = 30;
    public float BaseTipMultiplier { get; init; } = 1;
}
