namespace Core.Items;

/// <summary>Common origins of transactions. Features pass texts of their own too.</summary>
internal static class TransactionSource
{
    public const string ADMIN = "admin";
    public const string INITIAL = "initial";
    public const string RECHARGE = "recharge";
    public const string BANK = "bank";
    public const string OFFER = "offer";
    public const string AGHANIM_FALLBACK = "aghanim_fallback";
    public const string CHARGE = "charge";
}
