namespace Gemlace.Platform;

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

/// <summary>A product to ask the store for.</summary>
/// <param name="ListPrice">In US dollars. A real store has its prices in its own console; the stand-in charges this.</param>
/// <param name="Title">
/// The key of the product's name in the game's texts. A real store keeps its titles in its console, in every language;
/// the stand-in looks this up in the player's.
/// </param>
public sealed record ProductDefinition(string ID, decimal ListPrice, ProductType Type = ProductType.Consumable, string? Title = null);
