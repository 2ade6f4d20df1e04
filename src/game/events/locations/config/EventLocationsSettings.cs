namespace Game.EventLocations;

/// <summary>The shipped configuration of the feature, which remote configuration may override.</summary>
internal sealed class EventLocationsSettings : RemoteConfigSettings<EventLocationsConfig>;
