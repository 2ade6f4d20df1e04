namespace Game.Bank;

/// <summary>The configuration of one entry of a bank.</summary>
internal interface IBankItem
{
    /// <summary>Decides which part of the window shows it.</summary>
    BankItemType Type { get; }

    string ID { get; }

    /// <summary>A text key.</summary>
    string? Title { get; }

    /// <summary>A drawing or a template.</summary>
    AssetReference? Icon { get; }

    /// <summary>The template of its view, where its container's own won't do.</summary>
    AssetReference? View { get; }

    BankSale Sale { get; }

    /// <summary>Higher ones come first.</summary>
    int Priority { get; }
}
