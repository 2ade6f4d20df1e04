namespace Game.Purchasing;

/// <summary>Its types are the payment ones of <see cref="PurchaseEvent"/>.</summary>
internal sealed class PaymentLinksEvent(string type, PaymentType paymentType, BenefitType benefitType) : Event(type)
{
    public PaymentType PaymentType => paymentType;

    public BenefitType BenefitType => benefitType;
}
