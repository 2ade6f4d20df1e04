namespace Core.Items;

internal sealed class TransactionEvent(string type, Transaction transaction) : Event(type)
{
    /// <summary>All packs of a transaction have been applied.</summary>
    public const string COMPLETE = "TransactionEvent.COMPLETE";

    public Transaction Transaction => transaction;
}
