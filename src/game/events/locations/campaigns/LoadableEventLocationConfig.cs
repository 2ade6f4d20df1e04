namespace Game.EventLocations;

/// <summary>A timed campaign that brings one event location. A paid location cannot come this way.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableEventLocationConfig : LCConfig
{
    public const string Supertype = "LoadableEventLocation";

    public required EventLocationConfig LocationConfig { get; init; }

    public override Type ProfileType => typeof(LoadableEventLocationProfile);

    public override Type RecordType => typeof(LoadableEventLocationRecord);

    public override Type ModelType => typeof(LoadableEventLocationModel);
}
