namespace Game.Offers;

/// <summary>Asks the offers whether one of them is meant for a moment of the game.</summary>
internal interface IOfferMediator
{
    /// <param name="lifecycle">That of the offer's window.</param>
    bool TryProduceOffer(string context, out IUILifecycle? lifecycle);
}
