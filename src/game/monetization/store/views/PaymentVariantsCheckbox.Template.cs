using Game.Tutorials;

namespace Game.Purchasing;

internal sealed partial class PaymentVariantsCheckbox
{
    [Template(PaymentVariantsCheckboxInjection.Address)]
    private static Node Build()
    {
        var look = Kit.Switch("Payment checkbox").At(Anchor.MiddleRight, -36, 4);
        var toggle = look.Node.Add(new StateButton { StateViewContainer = look });
        var discount = Kit.Tag(new LocalizationText("paymentlinks.checkbox.discount", 0), width: 220)
            .ShownIn(nameof(BenefitType.Discount));
        var bonus = Kit.Tag("paymentlinks.checkbox.bonus", Tone.Gold, 220).ShownIn(nameof(BenefitType.Bonus));
        // The tag keeps a clear step from the switch, so that the two read as two things.
        var benefit = Kit.Group(discount, bonus).Sized(220, 80).At(Anchor.UpperRight, -330, -26).Named("Benefit");
        var caption = Kit.Caption("paymentlinks.checkbox", 66).Aligned(Anchor.MiddleLeft).Stretch(190, 12, 570, 182);
        // What the web's prices are cut by now and after the first payment, and from which price it sells at all.
        var note = Kit.Message(size: 44).Aligned(Anchor.UpperLeft).Stretch(190, 124, 36, 18);
        note.Node.Named("Note");
        var card = Kit.Card(Tone.Plum, 1312, 290).Node.With(
            Kit.Icon("store/art/pay-web", 140).At(Anchor.UpperLeft, 28, -20), caption, benefit, look.Node.At(Anchor.UpperRight, -36, -24), note);
        card.Add(new TutorialVeilDisplayElement { _id = PaymentLinksTutorial.CheckboxElement });
        card.Add(new StateViewTone { Default = Tone.Plum, [Web] = Tone.Neutral });

        var view = card.Add(new PaymentVariantsCheckbox
        {
            _toggle = toggle,
            _benefitTypeState = benefit.WithStates(nameof(BenefitType.Discount), nameof(BenefitType.Bonus)),
            _paymentTypeState = card.WithStates(InApp, Web),
            _benefitValue = discount,
            _note = note.Localized(),
        });
        look.Node.Require<Button>().Clicked += toggle.OnClick;
        toggle.Changed += view.OnToggleChanged;
        return view;
    }
}
