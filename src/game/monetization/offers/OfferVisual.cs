using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>One of the ways in which an offer shows itself.</summary>
internal interface IOfferVisualComponent;

/// <summary>How an offer shows itself. Each screen or factory looks for the component that it understands.</summary>
[JsonPolymorph]
internal sealed class OfferVisual : RemoteConfig<OfferVisual>
{
    [JsonProperty("Components", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IOfferVisualComponent>))]
    public IReadOnlyList<IOfferVisualComponent> Components { get; init; } = [];

    public T? GetComponent<T>() where T : class, IOfferVisualComponent => Components.OfType<T>().FirstOrDefault();

    public bool HasComponent<T>() where T : class, IOfferVisualComponent => GetComponent<T>() is not null;
}
