namespace Game.Coupons;

/// <summary>The coupon's drawing with its percentage written across its foot, as its windows show it.</summary>
internal static class CouponShowcase
{
    public static Node Build(string art, out LocalizationModule bonus)
    {
        bonus = Kit.Text(new LocalizationText("coupon.bonus", 0), 150, Ink.WhiteOnCream).Sized(600, 180).Localized();
        return Kit.Showcase(Art.Get(art), 480).With(bonus.Node.At(Anchor.LowerCenter, 0, 100));
    }
}
