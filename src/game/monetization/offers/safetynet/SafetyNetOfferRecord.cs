/*
 * Saves the level of the last safety-net purchase, which SafetyNetOfferModel writes and
 * SafetyNetOfferRequirements compares with the current level.
 */
using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>Shared by all safety-net offers.</summary>
[JsonPolymorph]
internal sealed class SafetyNetOfferRecord : ProfileRecord
{
    /// <summary>
    /// Stays 0 until the first purchase.
    /// </summary>
    [JsonProperty("LastBoughtLevel")] private int _lastBoughtLevel;

    public int LastBoughtLevel
    {
        get => _lastBoughtLevel;
        set => Set(ref _lastBoughtLevel, value);
    }
}
