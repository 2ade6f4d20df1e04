using Gemlace.Platform;

namespace Game.Offers;

/// <summary>The outcome of one purchase.</summary>
/// <param name="Source">Where the purchase was started.</param>
/// <param name="Result">One of the constants.</param>
internal sealed record OfferPurchase(OfferProduct Product, string? Payload, string Source, string Result)
{
    public const string SUCCESS = "success";
    public const string FAILURE = "failure";
    public const string CANCEL = "cancel";

    /// <summary>Paid while nobody waited. The inventory grants the reward.</summary>
    public const string INVENTORY = "inventory";

    /// <summary>Set on success.</summary>
    public RewardModel? Reward { get; init; }

    public PurchaseFailureReason? FailureReason { get; init; }

    /// <summary>
    /// The player stopped waiting while the app store had not answered: the purchase is kept, and the store's later
    /// answer still delivers it. The store's wait has said so.
    /// </summary>
    public bool StillPending { get; init; }

    /// <summary>What web checkout gives on top.</summary>
    public RewardModel? BonusReward { get; init; }

    public string? Platform { get; init; }

    public bool IsSuccess => Result == SUCCESS;

    /// <summary>A success that pays the product's own reward.</summary>
    public static OfferPurchase Succeeded(OfferProduct product, string source, TransactionType type, string? payload = null)
    {
        payload ??= PayloadGenerator.Generate();
        return new OfferPurchase(product, payload, source, SUCCESS)
        {
            Reward = new RewardModel(type, payload, product.Reward, TransactionSource.OFFER),
        };
    }

    public static OfferPurchase Failed(OfferProduct product, string source, string? payload = null) =>
        new(product, payload ?? PayloadGenerator.Generate(), source, FAILURE);
}
