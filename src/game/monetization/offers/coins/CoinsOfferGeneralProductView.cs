namespace Game.Offers;

/// <summary>All the packs in one, which can no longer be had once any of them is bought.</summary>
internal sealed class CoinsOfferGeneralProductView : OfferProductIAPView
{
    public const string Address = "offers/CoinsGeneralRow";

    protected override void OnOfferModelSet() => ShowPurchased(OfferModel?.Record.IsAnyPurchased() == true);

    [Template(Address)]
    private static Node Build() =>
        OfferKit.StoreRow(new CoinsOfferGeneralProductView(), Kit.Tag("offer.rush.all", Tone.Pink, 300, 64).At(Anchor.UpperRight, -66, 30));
}
