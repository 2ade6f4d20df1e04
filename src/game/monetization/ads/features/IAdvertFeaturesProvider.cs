namespace Core.Advert;

/// <summary>Prices a load from what is known of the player and the moment.</summary>
internal interface IAdvertFeaturesProvider
{
    /// <summary>The lowest price to accept for the unit's next ad, in US dollars per thousand impressions.</summary>
    Task<double?> GetBidFloor(AdvertType type, string? unitID, CancellationToken token);

    /// <summary>Takes the features that were collected for the unit's load, as JSON.</summary>
    string? GetPayload(AdvertType type, string? unitID);
}
