using Game.Offers;
using Newtonsoft.Json;

namespace Game.EventEnergy;

/// <summary>Event energy sold for money in the restore window.</summary>
[JsonPolymorph]
internal sealed class EventEnergyProduct : OfferProductIAP
{
    /// <summary>The entry's template. Only the shipped list names one; a remote product takes the list's own.</summary>
    public PrefabReference? View { get; init; }
}
