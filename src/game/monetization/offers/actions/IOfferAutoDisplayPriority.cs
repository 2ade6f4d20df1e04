namespace Game.Offers;

/// <summary>An offer model whose unasked window waits in the queue under a priority of its own.</summary>
internal interface IOfferAutoDisplayPriority
{
    string GetAutoDisplayPriority(string source);
}
