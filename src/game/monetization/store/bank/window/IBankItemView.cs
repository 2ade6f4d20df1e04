namespace Game.Bank;

internal interface IBankItemView
{
    /// <summary>The bank that the item is bought from.</summary>
    IBankModel? Bank { get; set; }

    void Show(bool instant);
}
