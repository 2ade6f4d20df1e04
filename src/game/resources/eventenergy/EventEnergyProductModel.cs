namespace Game.EventEnergy;

/// <summary>One product as the restore window lists it.</summary>
internal sealed class EventEnergyProductModel(EventEnergyProduct item)
{
    public EventEnergyProduct Item => item;

    public string ID => item.ID;

    public int SaleValue => item.Product.Discount;

    public Reward Reward => item.Reward;

    public PrefabReference? View => item.View;

    /// <summary>Who opened the window.</summary>
    public string Source { get; set; } = "";
}
