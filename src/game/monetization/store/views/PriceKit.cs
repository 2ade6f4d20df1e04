namespace Game.Purchasing;

/// <summary>The looks of prices in real money, for any seller's templates.</summary>
internal static class PriceKit
{
    private const string Loading = "...";

    /// <summary>The room between a button's top and the tags that stand wholly above it.</summary>
    public const float TagGap = 4;

    /// <summary>Puts a price on a button that has no caption. The view then calls <c>price.Initialize(product)</c>.</summary>
    public static PurchasingPriceView WithPrice(this KitButton button) => button.WithPrice(new PurchasingPriceView());

    /// <summary>
    /// The same for a price view of your choice. Its tags rise above the button by a third of its height, or, where the
    /// seller leaves them the room, stand wholly above it, so that no struck figure lies over the price's face; or
    /// wholly under it, where the room over the button holds words of its own.
    /// </summary>
    public static T WithPrice<T>(this KitButton button, T view, bool tagsAbove = false, bool tagsBelow = false) where T : PurchasingPriceView
    {
        const string bonus = PurchasingPriceView.WebBonus, discount = PurchasingPriceView.WebDiscount;
        const string sale = OverwritePurchasingPriceView.Overwrite, saleWithBonus = OverwritePurchasingPriceView.OverwriteBonus;

        var (width, height) = (button.Node.Width, button.Node.Height);
        var (tagWidth, tagHeight) = (Math.Clamp(width * 0.52f, 180, 260), 62);
        var price = Kit.Text(default, MathF.Round(height * 0.49f), button.Tone.Lettering).Stretch(20, 12, 20, 12).Localized();
        // Every web price is cut from the store's and brings bonus coins, whichever of the two the shop puts forward:
        // both tags show, so that what the price says before a payment is what the payment gives.
        var source = StruckPrice(tagWidth, tagHeight).ShownIn(discount, bonus, sale, saleWithBonus);
        var benefit = Kit.Tag(tone: Tone.Neutral, width: tagWidth, height: tagHeight).ShownIn(bonus, discount, saleWithBonus);
        var storeOnly = Kit.Tag("paymentlinks.store_only", Tone.Plum, 2 * tagWidth, tagHeight).Node.Named("Store only");
        var rise = tagsAbove ? tagHeight + TagGap : tagHeight * 0.72f;
        var tags = Kit.Strip(2 * tagWidth + 8, tagHeight, 8, source, benefit, storeOnly);
        tags = tagsBelow ? tags.At(Anchor.LowerCenter, 0, -(tagHeight + TagGap)) : tags.At(Anchor.UpperCenter, 0, rise);
        var root = new Node("Price", price, tags).Stretch();
        button.Face.With(root);
        storeOnly.SetActive(false);

        view._paymentTypeState = root.WithStates(PurchasingPriceView.InApp, bonus, discount, sale, saleWithBonus);
        (view._price, view._sourcePrice, view._benefitValue, view._storeOnly) = (price, source, benefit.Target, storeOnly);
        (view._textAnimator, view._sourceTextAnimator) = (price.WithLoadingDots(), source.WithLoadingDots());
        return root.Add(view);
    }

    /// <summary>A price with a line through it, on a dark capsule. Returns its text; its node is the capsule.</summary>
    public static LocalizationModule StruckPrice(float width, float height)
    {
        var label = Kit.Caption(size: Math.Max(Kit.SmallestType, height * 0.74f)).Stretch(14, 0, 14, 2);
        // The line crosses the figures above their middle, where it runs through a 9's closed loop: through their lower
        // half it closed the 9's open foot, and "$1.99" struck out read as "$1.89".
        var stroke = Kit.Shape(Tone.Stop.Top, width * 0.74f, 5, 3).Node.Rotated(7).At(0, height * 0.1f);
        return Kit.Pill(width, height).Named("Full price").With(label, stroke).Node.Add(new LocalizationModule { Target = label });
    }

    public static TextAnimator WithLoadingDots(this LocalizationModule price) =>
        price.Node.Add(new TextAnimator { _text = price.Target, _textValue = Loading, Enabled = false });

    /// <summary>Shows the price, or dots while there is none.</summary>
    public static void ShowPrice(this LocalizationModule label, string? price, TextAnimator? dots = null)
    {
        dots?.Enabled = string.IsNullOrEmpty(price);
        label.UpdateText(string.IsNullOrEmpty(price) ? Loading : price);
    }

    /// <summary>
    /// A place for the switch between the store and the web. The window initialises it as an
    /// <see cref="IUIModuleInitializable"/>; it stays empty until payment links are active.
    /// </summary>
    public static PaymentVariantsCheckboxInjector CheckboxSlot() =>
        Kit.Column(0).Named("Payment").AsModuleRoot(PaymentVariantsCheckboxInjection.Root).Add<PaymentVariantsCheckboxInjector>();
}
