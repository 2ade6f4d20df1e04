namespace Game.Offers;

/// <summary>Never fires. Its name is the context in which an opened bank asks for an offer.</summary>
internal sealed class BankOfferTrigger : Trigger;
