namespace Game.EventEnergy;

internal sealed class EventEnergyProductsSettings : RemoteConfigSettings<EventEnergyProductsConfig>
{
    /// <summary>The item whose amount in a product's reward is the product's event energy.</summary>
    public required ItemReference CurrencyReference { get; init; }

    public override string Key => base.Key + ":EventEnergyProductsSettings";
}
