/*
 * Ties the supertype name to its profile, record and model types, and holds the event
 * configuration that ExtendedDressUpEventModel reads to register the event with the manager.
 */
namespace Game.DressUp;

/// <summary>Extended content that brings one long-running dress-up event.</summary>
[ECSupertype(Supertype)]
internal sealed class ExtendedDressUpEventConfig : ECConfig
{
    public const string Supertype = "ExtendedDressUpEvent";

    private DressUpEventConfig _eventConfig = null!;

    public DressUpEventConfig EventConfig => _eventConfig;

    public override Type ProfileType => typeof(ExtendedDressUpEventProfile);

    public override Type RecordType => typeof(ExtendedDressUpEventRecord);

    public override Type ModelType => typeof(ExtendedDressUpEventModel);
}
