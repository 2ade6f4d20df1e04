/*
 * Saves whether and when the bank first showed the coins offer. CoinsOfferModel sets both values
 * together, and CoinsOfferTimer counts down from the timestamp once the flag is set.
 */
using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class CoinsOfferData : OfferData
{
    [JsonProperty("WasShownOnce")] private bool _wasShownOnce;
    [JsonProperty("ActivatedTimestamp")] private long _activatedTimestamp;

    public bool WasShownOnce
    {
        get => _wasShownOnce;
        set => Set(ref _wasShownOnce, value);
    }

    /// <summary>When the bank first showed the offer, in Unix seconds.</summary>
    public long ActivatedTimestamp
    {
        get => _activatedTimestamp;
        set => Set(ref _activatedTimestamp, value);
    }
}
