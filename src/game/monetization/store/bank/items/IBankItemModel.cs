using Game.Purchasing;

namespace Game.Bank;

/// <summary>An item as the window and the tracker see it.</summary>
internal interface IBankItemModel : IBankItem
{
    /// <summary>The discount on the sale badge, in percent; below 1 there is none.</summary>
    int SaleValue { get; }

    Reward? Reward { get; }

    /// <summary>Whether it is shown.</summary>
    bool IsActive();
}

/// <summary>An item that is bought with real money.</summary>
internal interface IBankItemModelProduct : IBankItemModel
{
    Product? Product { get; }
}
