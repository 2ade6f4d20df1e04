namespace Game.Offers;

/// <summary>Saved by name. Those from <see cref="Timeout"/> on are final.</summary>
internal enum OfferStatus
{
    /// <summary>The record exists, but its offer has not been produced.</summary>
    Unknown = 0,
    Initial = 10,
    Timeout = 100,
    Applied = 200,
    Success = 300,
    Failure = 400,
}
