using Game.Tutorials;

namespace Game.Purchasing;

internal sealed partial class PaymentVariantsCheckbox
{
    [Template(PaymentVariantsCheckboxInjection.Address)]
    private static Node Build()
    {
        var look = Kit.Switch("Payment checkbox").At(Anchor.MiddleRight, -36, 4);
        var toggle = look.Node.Add(new StateButton { StateViewContainer = look });
        var discount = Kit.Tag(new LocalizationText("paymentlinks.checkbox.discount", 0), width: 250)
            .ShownIn(nameof(BenefitType.Discount));
        var bonus = Kit.Tag("paymentlinks.checkbox.bonus", Tone.Gold, 250).ShownIn(nameof(BenefitType.Bonus));
        var benefit = Kit.Group(discount, bonus).Sized(250, 80).At(Anchor.MiddleRight, -290, 4);
        var caption = Kit.Caption("paymentlinks.checkbox", 66).Aligned(Anchor.MiddleLeft).Stretch(190, 10, 570, 14);
        var card = Kit.Card(Tone.Plum, 1312, 160).Node.With(
            Kit.Icon("store/art/pay-web", 140).At(Anchor.MiddleLeft, 28, 4), caption, benefit, look.Node);
        card.Add(new TutorialVeilDisplayElement { _id = PaymentLinksTutorial.CheckboxElement });
        card.Add(new StateViewTone { Default = Tone.Plum, [Web] = Tone.Neutral });

        var view = card.Add(new PaymentVariantsCheckbox
        {
            _toggle = toggle,
            _benefitTypeState = benefit.WithStates(nameof(BenefitType.Discount), nameof(BenefitType.Bonus)),
            _paymentTypeState = card.WithStates(InApp, Web),
            _benefitValue = discount,
        });
        look.Node.Require<Button>().Clicked += toggle.OnClick;
        toggle.Changed += view.OnToggleChanged;
        return view;
    }
}
