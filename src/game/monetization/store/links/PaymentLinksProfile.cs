/*
 * Saves the payment choice and the pacing of the window that asks for it, for the manager to read
 * and update.
 */
using Newtonsoft.Json;

namespace Game.Purchasing;

[JsonPolymorph]
internal sealed class PaymentLinksProfile : ProfileRecord
{
    /// <summary>None until the first purchase at which web checkout was available.</summary>
    [JsonProperty("PaymentType")]
    public PaymentType PaymentType { get; set => Set(ref field, value); }

    [JsonProperty("VariantsWindowShows")]
    public int VariantsWindowShows { get; private set; }

    /// <summary>In local-clock seconds.</summary>
    [JsonProperty("VariantsWindowNextShowTimestamp")]
    public long VariantsWindowNextShowTimestamp { get; private set; }

    /// <summary>
    /// The caller works out the time from the count before this show, so the first show is reckoned
    /// from 0.
    /// </summary>
    public void CountVariantsWindowShow(long nextShowTimestamp)
    {
        VariantsWindowShows++;
        VariantsWindowNextShowTimestamp = nextShowTimestamp;
        // These setters, unlike PaymentType's, do not go through Set, so the change is marked
        // here.
        SetDirty();
    }
}
