using Newtonsoft.Json;

namespace Game.Offers;

/// <summary>An offer's widget in the gallery and its window. Either may be left out.</summary>
[JsonPolymorph, JsonObject(MemberSerialization.OptIn)]
internal class SimpleOfferVisual : IOfferVisualComponent
{
    public const string DefaultRoot = "offers";

    [JsonProperty("RootID")] private string? _rootID = null;

    /// <summary>Widgets with a higher one stand first.</summary>
    [JsonProperty("Priority")]
    public int Priority { get; init; }

    [JsonProperty("Widget")]
    public PrefabReference? Widget { get; init; }

    /// <summary>Those of the widget.</summary>
    [JsonProperty("Requirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> Requirements { get; init; } = [];

    [JsonProperty("Window")]
    public PrefabReference? Window { get; init; }

    [JsonProperty("WindowRequirements", DefaultValueHandling = DefaultValueHandling.Ignore)]
    [JsonConverter(typeof(JsonConverterPolymorphicList<IRequirement>))]
    public IReadOnlyList<IRequirement> WindowRequirements { get; init; } = [];

    [JsonProperty("WindowLayer", DefaultValueHandling = DefaultValueHandling.Include)]
    public UILayer WindowLayer { get; init; } = UILayer.UI;

    /// <summary>The module root that takes the widget.</summary>
    public string RootID => string.IsNullOrEmpty(_rootID) ? DefaultRoot : _rootID;
}
