namespace Game.Coupons;

/// <summary>An active coupon's teaser at the top of the bank.</summary>
internal sealed class CouponBankInjection(LoadableCouponModel model)
    : UIModuleInjection(model.BankTeaserPrefab, Root, model.ID, int.MaxValue)
{
    public const string Root = "bank_top";

    public LoadableCouponModel Model => model;
}
