using Newtonsoft.Json;

namespace Game.EventLocations;

/// <summary>A location's configuration, saved as the id of its asset.</summary>
[JsonConverter(typeof(JsonConverterAssetReference<EventLocationReference, EventLocationConfig>))]
internal sealed class EventLocationReference(string guid) : AssetReference<EventLocationConfig>(guid);
