/*
 * Gives the optional parts of an item model neutral defaults, so that a subclass has to supply
 * only Type and ID.
 */
namespace Game.Bank;

/// <summary>What a <see cref="BankItemView"/> shows.</summary>
internal abstract class BaseBankItemModel : IBankItemModel
{
    public abstract BankItemType Type { get; }

    public abstract string ID { get; }

    public virtual AssetReference? View => null;

    public virtual string? Title => null;

    public virtual AssetReference? Icon => null;

    public virtual BankSale Sale => BankSale.None;

    /// <summary>
    /// Below 1, which means no discount on the badge.
    /// </summary>
    public virtual int SaleValue => 0;

    public virtual Reward? Reward => null;

    public virtual int Priority => 0;

    /// <summary>
    /// BankItemModelOffer overrides this to hide what is bought.
    /// </summary>
    public virtual bool IsActive() => true;
}
