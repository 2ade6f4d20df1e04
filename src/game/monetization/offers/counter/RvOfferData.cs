using Newtonsoft.Json;

namespace Game.Offers;

[JsonPolymorph]
internal sealed class RvOfferData : OfferData
{
    [JsonProperty("Counter")] private int _counter;

    /// <summary>The ads watched to their end.</summary>
    public int Counter
    {
        get => _counter;
        set => Set(ref _counter, value);
    }
}
