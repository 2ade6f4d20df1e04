/*
 * Ties the supertype name to its profile, record and model types, and holds the event
 * configuration that LoadableDressUpEventModel passes to the manager on initialisation.
 */
namespace Game.DressUp;

/// <summary>A timed campaign that brings one dress-up event.</summary>
[LCSupertype(Supertype)]
internal sealed class LoadableDressUpEventConfig : LCConfig
{
    public const string Supertype = "LoadableDressUpEvent";

    private DressUpEventConfig _config = null!;

    public DressUpEventConfig Config => _config;

    public override Type ProfileType => typeof(LoadableDressUpEventProfile);

    public override Type RecordType => typeof(LoadableDressUpEventRecord);

    public override Type ModelType => typeof(LoadableDressUpEventModel);
}
