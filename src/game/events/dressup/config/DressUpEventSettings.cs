namespace Game.DressUp;

/// <summary>The shipped configuration of the feature, which remote configuration may override as a whole.</summary>
internal sealed class DressUpEventSettings : RemoteConfigSettings<DressUpEventsConfig>;
