using Game.Bank;

namespace Game.Offers;

/// <summary>The offer's banner in the bank, which names all the gold of its ladder.</summary>
internal sealed class GoldProgressBankOfferItemView : BankOfferItemView
{
    internal required LocalizationModule _description;

    protected override Task OnInitialize(CancellationToken token)
    {
        if (OfferItem?.OfferModel is GoldProgressOfferModel offer)
            _description.UpdateParameters(offer.TotalGold);

        return base.OnInitialize(token);
    }

    [Template("offers/GoldProgressBankItem")]
    private static Node Build()
    {
        var total = Kit.Tag(new LocalizationText("offer.peak.total", 0), Tone.Gold, 480, 90);
        var view = Compose(new GoldProgressBankOfferItemView { _description = total }, Tone.Plum);
        view._button!.Node.Parent!.With(total.At(Anchor.UpperLeft, 24, -20));
        return view;
    }
}
