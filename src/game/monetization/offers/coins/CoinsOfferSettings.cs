namespace Game.Offers;

/// <summary>The bank reaches the offer only through triggers that name <see cref="BankOfferTrigger"/>.</summary>
[JsonPolymorph]
internal sealed class CoinsOfferSettings : TriggerOfferSettings
{
    public override Type ControllerType => typeof(CoinsOfferController);
}
