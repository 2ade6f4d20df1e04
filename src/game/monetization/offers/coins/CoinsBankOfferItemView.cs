using Game.Bank;

namespace Game.Offers;

/// <summary>A coins offer's pack in the bank. It is not there until the offer's window has been shown.</summary>
internal sealed class CoinsBankOfferItemView : BankOfferItemView
{
    protected override Task OnInitialize(CancellationToken token)
    {
        if (OfferItem?.OfferModel is not CoinsOfferModel { IsActivated: false })
            return base.OnInitialize(token);

        Node.SetActive(false);
        return Task.CompletedTask;
    }

    [Template("offers/CoinsBankItem")]
    private static Node Build() => Compose(new CoinsBankOfferItemView(), Tone.Neutral);
}
