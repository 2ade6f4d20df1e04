namespace Gemlace.Platform;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product to ask the store for.</summary>
/// <param name="ListPrice">In US dollars. A real store has its prices in its own console; the stand-in charges this.</param>
public sealed record ProductDefinition(string ID, decimal ListPrice, ProductType Type = ProductType.Consumable);
