namespace Game.Bank;

/// <summary>The model of an item that is written in a configuration.</summary>
internal abstract class BankItemModel<T>(T item) : BaseBankItemModel where T : BankItem
{
    public T Item => item;

    public override BankItemType Type => item.Type;

    public override string ID => item.ID;

    public override AssetReference? View => item.View;

    public override string? Title => item.Title;

    public override AssetReference? Icon => item.Icon;

    public override BankSale Sale => item.Sale;

    public override int Priority => item.Priority;
}
