namespace Game.Coupons;

/// <summary>The coupon's widget on the gallery's shelf, until it is earned.</summary>
internal sealed class CouponWidgetModel(LoadableCouponModel model)
    : UIModuleInjection(model.Config.Widget, model.Config.WidgetRoot, model.ID, model.Config.WidgetPriority)
{
    public LoadableCouponModel Model => model;
}
