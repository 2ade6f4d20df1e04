namespace Game.Offers;

/// <summary>The parameters of an offer that a campaign delivers.</summary>
internal interface ILiveopsOfferParams
{
    string Campaign { get; }

    /// <summary>Seconds that the campaign has left.</summary>
    long Countdown { get; }
}
