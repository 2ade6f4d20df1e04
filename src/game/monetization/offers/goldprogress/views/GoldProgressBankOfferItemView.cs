using Game.Bank;
using Game.EventEnergy;

namespace Game.Offers;

/// <summary>The offer's banner in the bank, which names all the gold of its ladder, and the event energy if it has any.</summary>
internal sealed class GoldProgressBankOfferItemView : BankOfferItemView
{
    internal required LocalizationModule _description;
    internal Label? _energyRewardLabel;

    protected override Task OnInitialize(CancellationToken token)
    {
        if (OfferItem?.OfferModel is GoldProgressOfferModel offer)
        {
            _description.UpdateParameters(offer.TotalGold.FormatDigitGrouping());
            if (_energyRewardLabel is { } energy)
            {
                energy.Text = $"+{offer.TotalRewardEnergy}";
                energy.Node.Parent!.SetActive(offer.TotalRewardEnergy > 0);
            }
        }

        return base.OnInitialize(token);
    }

    [Template("offers/GoldProgressBankItem")]
    private static Node Build()
    {
        var total = Kit.Tag(new LocalizationText("offer.peak.total", 0), Tone.Gold, 480, 90);
        var energy = Kit.Caption(size: 60).Sized(130, 80).At(Anchor.MiddleRight, -14, 0);
        var chip = Kit.Pill(230, 90).Node.With(Kit.Icon(EventEnergyRestoreWindow.Icon, 84).At(Anchor.MiddleLeft, 44, 0), energy);
        var view = Compose(new GoldProgressBankOfferItemView { _description = total, _energyRewardLabel = energy }, Tone.Plum);
        // Both stay clear of the flag on the drawing's peak: the total rides the card's top edge, as the other offers'
        // badges do, and the energy sits in the corner beside the peak.
        view._button!.Node.Parent!.With(total.At(Anchor.UpperLeft, 24, 30), chip.At(Anchor.UpperLeft, 24, -78));
        return view;
    }
}
