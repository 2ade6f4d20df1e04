using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>One of the ways in which an offer shows itself.</summary>
internal interface IOfferVisualComponent;

[JsonPolymorph]
internal sealed class OfferVisual : RemoteConfig<OfferVisual>
{
    [JsonProperty("Components", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IOfferVisualComponent>))]
    public IReadOnlyList<IOfferVisualComponent> Components { get; init; } = [];

    public T? GetComponent<T>() where T : class, IOfferVisualComponent => Components.OfType<T>().FirstOrDefault();
}
