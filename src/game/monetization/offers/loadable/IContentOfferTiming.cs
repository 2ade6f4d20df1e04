namespace Game.Offers;

/// <summary>The timing of an offer that a campaign delivers.</summary>
internal interface IContentOfferTiming
{
    /// <summary>Whether the end of the offer completes the campaign.</summary>
    bool AutoComplete { get; }
}
